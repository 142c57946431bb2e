/*
 * Holds the content's version as a constant, compiled into the code that reads it.
 */
namespace CartridgeDuel.Content;

public static class ContentInfo
{
    public const string Version = "0.1.0";
}
