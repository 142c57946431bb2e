namespace CartridgeDuel.Engine.Core;

/// <summary>The host's drawing of a frame, called by <see cref="World.Step"/> between the late phase and the end of the frame.</summary>
public interface IFrameRenderer
{
    void Render(World world);
}
