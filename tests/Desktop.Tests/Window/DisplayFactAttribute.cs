namespace CartridgeDuel.Desktop.Tests.Window;

/// <summary>A test that needs a display: skipped with the reason when there is none and Xvfb is not installed.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!VirtualDisplay.CanProvide)
        {
            Skip = "No display and no Xvfb installed (apt-get install xvfb)";
        }
    }
}
