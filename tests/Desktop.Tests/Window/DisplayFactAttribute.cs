using System.Runtime.CompilerServices;

namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>A test that needs a display: skipped with the reason when there is none and Xvfb is not installed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute([CallerFilePath] string? sourceFilePath = null, [CallerLineNumber] int sourceLineNumber = -1)
        : base(sourceFilePath, sourceLineNumber)
    {
        if (!VirtualDisplay.CanProvide)
        {
            Skip = "No display and no Xvfb installed (apt-get install xvfb)";
        }
    }
}
