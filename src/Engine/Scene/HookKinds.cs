namespace CartridgeDuel.Engine.Scene;

/// <summary>The per-frame hooks a behaviour class overrides; found once per class so empty hooks cost nothing.</summary>
[Flags]
internal enum HookKinds
{
    None = 0,
    Update = 1,
    AfterUpdate = 2,
    FixedStep = 4,
}
