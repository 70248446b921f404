namespace GameSpace;

/// <summary>How a <see cref="UGF_Button"/> turns presses into events.</summary>
public enum ButtonType
{
    /// <summary>Up and click on release.</summary>
    Click = 0,
    /// <summary>As <see cref="Click"/>, then disabled and grey for the click interval.</summary>
    Interva = 1,
    /// <summary>A long press once the threshold is held; no click.</summary>
    LongPressOn = 2,
    /// <summary>Up and click when released before the threshold, else a long press.</summary>
    ClickAndLongPressOn = 3,
    /// <summary>A long press every threshold while held, and once more on release.</summary>
    LongPressOnLoop = 4,
    /// <summary>Up on release, also for a press that started elsewhere.</summary>
    Area = 5,
}
