namespace GameSpace;

/// <summary>Ids of the forms the shell opens by id (the form table maps each to an asset and a UI group).</summary>
public enum UIFormId
{
    Undefined = 0,
    UI_Loading = 1,
    DialogForm = 2,
    MenuForm = 100,
    SettingForm = 101,
    AboutForm = 102,
}
