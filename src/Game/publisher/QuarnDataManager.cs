using CartridgeDuel.Engine.Scene;
using CartridgeDuel.Gameplay.Foundation;

namespace CartridgeDuel.Gameplay.Publisher;

/// <summary>The toolkit's own settings: same key space as the progress store (prefix "", version 1).</summary>
[ExecutionOrder(-11)]
public sealed class QuarnDataManager : ADataManager
{
    public QuarnDataManager()
        : base("", 1)
    {
    }
}
