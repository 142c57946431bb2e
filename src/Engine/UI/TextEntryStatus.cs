namespace CartridgeDuel.Engine.UI;

public enum TextEntryStatus
{
    /// <summary>Shown and taking characters.</summary>
    Active,

    /// <summary>Confirmed by the user: the text is final.</summary>
    Done,

    /// <summary>Closed without confirming (cancelled, or replaced by another entry).</summary>
    Cancelled,
}
