/*
 * Runs the whole art build: Main takes the repository root, and Generate yields each file's
 * relative path and bytes for Write to save. Atlases go through Pack, which lays the sprites out
 * in one texture and describes their places in JSON, so picture and description come from the same
 * positions and must be written together. Generate itself touches no disk, so its output can be
 * inspected without writing.
 */
using System.Text.Json.Nodes;

namespace BuiltinArt;

/// <summary>
/// Generates the built-in launch art and music into builtin/ ("UI/Art/LaunchBackground.png", "UI/Art/Launch.png"
/// with its atlas "UI/Art/Launch.spriteatlas", "Audio/LaunchMusic.wav") and the demo game's art into content/
/// (the home atlas and background, the item atlas, the heroes atlas, the battle's atlas and field), in one style. The output is deterministic; the files are committed, so the
/// client never runs this.
/// </summary>
internal static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: BuiltinArt <repository root>");
            return 1;
        }
        // Generate is lazy, so each file is saved before the next is drawn; a failure midway
        // leaves the earlier ones written.
        foreach (var (name, bytes) in Generate()) Write(Path.Combine(args[0], name), bytes);
        return 0;
    }

    /// <summary>Every generated file, by its path under the repository root.</summary>
    public static IEnumerable<(string Name, byte[] Bytes)> Generate()
    {
        yield return ("builtin/UI/Art/LaunchBackground.png", PngFile.Encode(LaunchArt.Background()));
        // The texture path stored in the JSON leaves out the builtin/ prefix that the output path
        // has; the content atlases leave out content/ likewise.
        var (atlas, json) = Pack("Launch", LaunchArt.Sprites(), 1024, "UI/Art/Launch.png");
        yield return ("builtin/UI/Art/Launch.png", PngFile.Encode(atlas));
        yield return ("builtin/UI/Art/Launch.spriteatlas", System.Text.Encoding.UTF8.GetBytes(json));
        yield return ("builtin/Audio/LaunchMusic.wav", WavFile.Encode(LaunchMusic.Render(), LaunchMusic.SampleRate));

        const string content = "content/", ui = "Assets/GameMain/Res/UI/";
        yield return (content + ui + "Textures/HomeBackground.png", PngFile.Encode(DemoArt.Background()));
        var (home, homeJson) = Pack("Home", DemoArt.Sprites(), 1024, ui + "Atlas/Home.png");
        yield return (content + ui + "Atlas/Home.png", PngFile.Encode(home));
        yield return (content + ui + "Atlas/Home.spriteatlas", System.Text.Encoding.UTF8.GetBytes(homeJson));
        var (heroes, heroesJson) = Pack("Heroes", HeroArt.Sprites(), 1024, ui + "Atlas/Heroes.png");
        yield return (content + ui + "Atlas/Heroes.png", PngFile.Encode(heroes));
        yield return (content + ui + "Atlas/Heroes.spriteatlas", System.Text.Encoding.UTF8.GetBytes(heroesJson));

        const string battle = "Assets/GameMain/Res/Entities/Battle/";
        var (units, unitsJson) = Pack("Battle", BattleArt.Sprites(), 512, battle + "Battle.png");
        yield return (content + battle + "Battle.png", PngFile.Encode(units));
        yield return (content + battle + "Battle.spriteatlas", System.Text.Encoding.UTF8.GetBytes(unitsJson));
        // The field is a single picture but still goes through Pack, so it gets an atlas
        // description like the others.
        var (field, fieldJson) = Pack("Field", [("Field", BattleArt.Field(), [0, 0, 0, 0])], 540, battle + "Field.png");
        yield return (content + battle + "Field.png", PngFile.Encode(field));
        yield return (content + battle + "Field.spriteatlas", System.Text.Encoding.UTF8.GetBytes(fieldJson));
        var (items, itemsJson) = Pack("Items", ItemArt.Sprites(), 1024, ui + "Atlas/Items.png");
        yield return (content + ui + "Atlas/Items.png", PngFile.Encode(items));
        yield return (content + ui + "Atlas/Items.spriteatlas", System.Text.Encoding.UTF8.GetBytes(itemsJson));
    }

    /// <summary>Shelf-packs the sprites (2 pixels apart) into one texture and writes the atlas description.</summary>
    private static (Raster Atlas, string Json) Pack(string atlasName, IReadOnlyList<(string Name, Raster Image, int[] Border)> sprites, int width, string textureName)
    {
        // Positions are settled in a first pass because the atlas height, needed to create the
        // raster and to flip the rectangles, is known only after the last shelf.
        var places = new List<(int X, int Y)>();
        int x = 0, y = 0, shelf = 0;
        foreach (var (_, image, _) in sprites)
        {
            // Starts a new shelf when the sprite would cross the right edge. In the launch atlas
            // the logo and start button leave x at 784, so the 300-wide button moves to (0, 322),
            // below the 320-high logo and the gap. A sprite must be no wider than the atlas, since
            // a new shelf would not make it fit.
            if (x + image.Width > width)
            {
                (x, y, shelf) = (0, y + shelf + 2, 0);
            }
            places.Add((x, y));
            x += image.Width + 2;
            // The tallest sprite sets the shelf's height, so sprites of similar height side by
            // side waste less space.
            shelf = Math.Max(shelf, image.Height);
        }
        var height = y + shelf;
        var atlas = new Raster(width, height);
        var list = new JsonArray();
        for (var i = 0; i < sprites.Count; i++)
        {
            var (name, image, border) = sprites[i];
            // Blit does not clip or blend; it relies on the places being inside the atlas and not
            // overlapping.
            atlas.Blit(image, places[i].X, places[i].Y);
            // Rectangles count y from the bottom while places count from the top, hence the flip:
            // in an atlas 500 high, a sprite 100 high at y 0 is recorded at 400.
            list.Add(new JsonObject
            {
                ["name"] = name,
                ["rect"] = new JsonArray(places[i].X, height - places[i].Y - image.Height, image.Width, image.Height),
                ["border"] = new JsonArray(border[0], border[1], border[2], border[3]),
            });
        }
        var json = new JsonObject { ["name"] = atlasName, ["texture"] = textureName, ["pixelsPerUnit"] = 100, ["sprites"] = list };
        return (atlas, json.ToJsonString(new System.Text.Json.JsonSerializerOptions { WriteIndented = true }) + "\n");
    }

    private static void Write(string path, byte[] bytes)
    {
        // Creates missing folders and accepts existing ones, so a first run and a repeat both
        // work; an existing file is overwritten.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
        Console.WriteLine($"{path} ({bytes.Length} bytes)");
    }
}
