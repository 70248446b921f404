/*
 * Build reads and validates the content, groups assets into resources by the rules, and packs each
 * group. A resource is compressed and written only when its pack differs from the cached one or
 * its file is gone. The version list is then signed and written, followed by the version record
 * and the cache, and last the optional package. The cache in the platform folder links one build
 * to the next: it holds the last version number and the resource entries that the next run
 * compares against.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Framework.Resource;
using Lua.Runtime;

namespace ResourceBuilder;

/// <summary>
/// Builds a content folder into compressed resources, the signed version list and the version record.
/// Incremental: a resource whose pack bytes are unchanged keeps its file and hashes.
/// </summary>
public static class ContentBuilder
{
    public const string RulesFileName = "resource-rules.json";

    /// <summary>Folder of the game's Lua scripts; content that has it also gets the binding layer's support scripts.</summary>
    public const string LuaScriptRoot = "Assets/GameMain/Res/LuaBundle/";

    /// <summary>Folder of the support scripts, as script resources named relative to it ("misc/functions.lua.bytes").</summary>
    public const string SupportScriptRoot = LuaScriptRoot + "Support/";

    /// <summary>
    /// Appended to the names of support scripts: "misc/functions.lua" becomes
    /// "misc/functions.lua.bytes" below the support folder.
    /// </summary>
    private const string ScriptResourceExtension = ".bytes";
    private const string CacheFileName = ".build-cache.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    public static BuildResult Build(BuildOptions options)
    {
        // Checked before anything is read or written, so a bad address leaves the output folder as
        // it was.
        var updateUrl = UpdateAddress(options.UpdateUrl);
        var content = Path.GetFullPath(options.ContentFolder);
        if (!Directory.Exists(content)) throw new AssetBuildException(content, "content folder does not exist");
        var rules = options.RulesFile != null ? ResourceRuleSet.Load(options.RulesFile, required: true) : ResourceRuleSet.Load(Path.Combine(content, RulesFileName));
        var platformFolder = Path.Combine(Path.GetFullPath(options.OutputFolder), options.Platform);
        Directory.CreateDirectory(platformFolder);

        // Every asset is validated here, so a broken content file stops the build before any
        // resource, list or record is written.
        var assets = ReadAssets(content);
        // resourceOf maps an asset to its resource; groupsOf gathers the groups of a resource from
        // its assets. If one asset resolves to group "a" and another of the same resource to "b",
        // the resource belongs to both.
        var resourceOf = new Dictionary<string, string>(StringComparer.Ordinal);
        var groupsOf = new Dictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var name in assets.Keys)
        {
            var (resource, groups) = rules.Resolve(name);
            resourceOf[name] = resource;
            if (!groupsOf.TryGetValue(resource, out var set)) groupsOf[resource] = set = new SortedSet<string>(StringComparer.Ordinal);
            set.UnionWith(groups);
        }

        var cache = LoadCache(platformFolder);
        var resources = new List<ResourceInfo>();
        var rebuilt = 0;
        // Order matters: the assets come from an ordinally sorted dictionary and GroupBy keeps
        // that order, so unchanged content reaches the pack writer in the same sequence each run.
        // Without that, the hash could differ and defeat the cache.
        foreach (var resourceAssets in assets.GroupBy(a => resourceOf[a.Key]).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var pack = ResourcePack.Write(resourceAssets.Select(a => new KeyValuePair<string, byte[]>(a.Key, a.Value.Bytes)));
            var hash = ResourceHash.Crc32(pack);
            // References are just the strings found in JSON assets, so those that name no asset of
            // this build drop out. The rest are turned into resource names, without the resource
            // itself and without repeats.
            var dependencies = resourceAssets
                .SelectMany(a => a.Value.References)
                .Select(AssetOfReference)
                .Where(resourceOf.ContainsKey)
                .Select(r => resourceOf[r])
                .Where(r => r != resourceAssets.Key)
                .Distinct().Order(StringComparer.Ordinal).ToList();
            ResourceInfo info;
            // Length and hash are those of the uncompressed pack, so the comparison needs no
            // compression. The file must also still exist; if it was deleted from the output
            // folder, the resource is written again.
            if (cache.Resources.TryGetValue(resourceAssets.Key, out var cached) && cached.Length == pack.Length && cached.HashCode == hash
                && File.Exists(Path.Combine(platformFolder, cached.FileName)))
            {
                info = cached;
            }
            else
            {
                var file = ResourceCompression.StorePack(pack);
                info = new ResourceInfo
                {
                    Name = resourceAssets.Key, Length = pack.Length, HashCode = hash,
                    ZipLength = file.Length, ZipHashCode = ResourceHash.Crc32(file), Sha256 = ResourceHash.Sha256(file),
                };
                WriteAtomically(Path.Combine(platformFolder, info.FileName), file);
                rebuilt++;
            }
            // These members are set afresh even on a cached entry: a changed rule can alter the
            // groups, or move a referenced asset to another resource, while this pack's bytes stay
            // the same.
            resources.Add(info with
            {
                Groups = groupsOf[resourceAssets.Key].ToList(),
                Dependencies = dependencies,
                Assets = resourceAssets.Select(a => a.Key).Order(StringComparer.Ordinal).ToList(),
            });
        }

        // A removed resource rebuilds nothing, so the count is compared too: 5 cached and 4 now is
        // a change even with rebuilt at 0.
        var changed = rebuilt > 0 || cache.Resources.Count != resources.Count;
        // An explicit version wins. Otherwise a first build gets 1, and after version 7 a changed
        // build gets 8 and an unchanged one stays at 7.
        var version = options.ResourceVersion ?? (cache.ResourceVersion == 0 ? 1 : changed ? cache.ResourceVersion + 1 : cache.ResourceVersion);
        var manifest = new VersionListManifest { InternalResourceVersion = version, Resources = resources };
        using var signer = ECDsa.Create();
        signer.ImportFromPem(options.SigningKeyPem);
        var list = VersionListFile.Write(manifest, signer);
        var listZip = ResourceCompression.Compress(list);
        // The hash is taken over the uncompressed list and also forms the remote file name, while
        // the file itself holds the compressed bytes.
        var listHash = ResourceHash.Crc32(list);
        WriteAtomically(Path.Combine(platformFolder, VersionListFile.RemoteFileName(listHash)), listZip);

        var record = new ServerVersionRecord
        {
            GameUpdateUrl = updateUrl,
            GameUpdateUrl_Audit = updateUrl,
            InternalGameVersion = options.GameVersion,
            StoreAppVersion = options.GameVersion,
            InternalResourceVersion = version,
            VersionListLength = list.Length,
            VersionListHashCode = listHash,
            VersionListZipLength = listZip.Length,
            VersionListZipHashCode = ResourceHash.Crc32(listZip),
        };
        // Written after the resources and the list it describes, so a client that reads the new
        // record finds those files already in place.
        WriteAtomically(Path.Combine(platformFolder, ServerVersionRecord.FileName), JsonSerializer.SerializeToUtf8Bytes(record, Json));
        // Saved only once the output is complete. A build that fails earlier leaves the old cache,
        // and the next run compares against that again.
        SaveCache(platformFolder, new BuildCache { ResourceVersion = version, Resources = resources.ToDictionary(r => r.Name) });

        if (options.PackageFolder != null) WritePackage(options.PackageFolder, platformFolder, resources, list);
        return new BuildResult(record, platformFolder, resources.Count, rebuilt);
    }

    /// <summary>The update address as clients join it with the platform folder: absolute http or https, ending in '/'.</summary>
    private static string UpdateAddress(string url)
    {
        if (url.Length == 0) return "";
        // A query or fragment is refused because a platform folder joined to the end would become
        // part of it instead of the path.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https") || uri.Query.Length > 0 || uri.Fragment.Length > 0)
            throw new ArgumentException($"update address '{url}' is not an absolute http or https address of a folder");
        return url.EndsWith('/') ? url : url + "/";
    }

    /// <summary>The asset a reference names: "atlas#sprite" names the atlas.</summary>
    private static string AssetOfReference(string reference)
    {
        // Cuts at the last '#': "ui/a.atlas#icon" gives "ui/a.atlas". A '#' at index 0 leaves no
        // name before it, so such a string is kept whole.
        var hash = reference.LastIndexOf('#');
        return hash > 0 ? reference[..hash] : reference;
    }

    private sealed record ContentAsset(byte[] Bytes, IReadOnlyCollection<string> References);

    private static SortedDictionary<string, ContentAsset> ReadAssets(string content)
    {
        var assets = new SortedDictionary<string, ContentAsset>(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(content, "*", SearchOption.AllDirectories))
        {
            // Asset names use '/' on every system, so rules, references and script folder prefixes
            // match the same way on Windows.
            var name = Path.GetRelativePath(content, file).Replace('\\', '/');
            // Skips the rule file at the content root and whatever has a name, or lies in a
            // folder, that starts with a dot.
            if (name == RulesFileName || name.Split('/').Any(part => part.StartsWith('.'))) continue;
            var bytes = File.ReadAllBytes(file);
            assets[name] = new ContentAsset(bytes, AssetValidator.Validate(name, bytes));
        }
        if (assets.Count == 0) throw new AssetBuildException(content, "content folder holds no assets");
        AddSupportScripts(assets);
        return assets;
    }

    /// <summary>Content with Lua scripts gets the support scripts beside them; a copy in the content folder wins.</summary>
    private static void AddSupportScripts(SortedDictionary<string, ContentAsset> assets)
    {
        if (!assets.Keys.Any(name => name.StartsWith(LuaScriptRoot, StringComparison.Ordinal))) return;
        // TryAdd keeps an asset already read under the same name. The added scripts then pass
        // through the rules and packing like other content, but carry no references.
        foreach (var (name, bytes) in LuaSupportScripts.All)
            assets.TryAdd(SupportScriptRoot + name + ScriptResourceExtension, new ContentAsset(bytes, []));
    }

    /// <summary>
    /// Needs the resource files to be in the platform folder already, since it copies them from
    /// there.
    /// </summary>
    private static void WritePackage(string packageFolder, string platformFolder, List<ResourceInfo> resources, byte[] list)
    {
        Directory.CreateDirectory(packageFolder);
        foreach (var resource in resources)
        {
            var target = Path.Combine(packageFolder, resource.FileName);
            if (File.Exists(target) && new FileInfo(target).Length == resource.ZipLength) continue;
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(platformFolder, resource.FileName), target, overwrite: true);
        }
        // The list comes after the resources it names, and uncompressed, unlike the copy in the
        // platform folder.
        WriteAtomically(Path.Combine(packageFolder, VersionListFile.LocalFileName), list);
    }

    private sealed record BuildCache
    {
        /// <summary>
        /// Zero means no earlier build is known, which makes Build start at version 1.
        /// </summary>
        public int ResourceVersion { get; init; }
        public Dictionary<string, ResourceInfo> Resources { get; init; } = new();
    }

    /// <summary>
    /// A missing or unparsable cache counts as empty, not as an error: each resource is then
    /// rebuilt and, unless the options give a version, numbering starts at 1.
    /// </summary>
    private static BuildCache LoadCache(string platformFolder)
    {
        var path = Path.Combine(platformFolder, CacheFileName);
        if (!File.Exists(path)) return new BuildCache();
        try
        {
            return JsonSerializer.Deserialize<BuildCache>(File.ReadAllBytes(path)) ?? new BuildCache();
        }
        catch (JsonException)
        {
            return new BuildCache();
        }
    }

    private static void SaveCache(string platformFolder, BuildCache cache) =>
        WriteAtomically(Path.Combine(platformFolder, CacheFileName), JsonSerializer.SerializeToUtf8Bytes(cache, Json));

    private static void WriteAtomically(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The temporary file lies beside the target so that the move is a rename within one
        // folder. Readers of the target see the old content or the new, not a half-written file; a
        // leftover temporary file is overwritten.
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
