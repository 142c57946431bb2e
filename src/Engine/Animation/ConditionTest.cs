namespace CartridgeDuel.Engine.Animation;

/// <summary>How a transition condition reads its parameter.</summary>
public enum ConditionTest
{
    /// <summary>The trigger is set; taking the transition clears it.</summary>
    Trigger,
    IsTrue,
    IsFalse,
    Greater,
    Less,
    Equal,
    NotEqual,
}
