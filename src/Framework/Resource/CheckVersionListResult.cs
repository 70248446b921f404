namespace Framework.Resource;

public enum CheckVersionListResult
{
    /// <summary>The installed version list is of the asked resource version.</summary>
    Updated,

    /// <summary>A version list must be downloaded.</summary>
    NeedUpdate,
}
