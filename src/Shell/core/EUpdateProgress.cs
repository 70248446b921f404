namespace GameSpace;

/// <summary>Which resources the resource update fetches.</summary>
public enum EUpdateProgress
{
    Null = 0,

    /// <summary>Only the resource group "Base", for players who have not finished the novice guide.</summary>
    NoviceRes = 1,

    /// <summary>All resources.</summary>
    AllRes = 2,
}
