using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using CartridgeDuel.Engine.Logging;
using Raylib_cs;

namespace CartridgeDuel.Desktop.Input;

/// <summary>
/// Every key and mouse-button change the window reports, in the order it came, so that a press and a release that
/// both land between two frames are still both seen (raylib keeps only the state at the end of its poll). The
/// window library's own key and button handlers are chained: ours records, then hands each report on to raylib's,
/// which goes on as before. The handlers are found in raylib's native library by its symbol table; when they cannot
/// be, nothing is installed and input is sampled once a frame as before.
/// </summary>
internal static unsafe class WindowEvents
{
    // A frame at 10 frames a second with every finger and key drumming stays far below this many changes.
    private const int Capacity = 512;

    private const string SetMouseButtonHandler = "glfwSetMouseButtonCallback";
    private const string SetKeyHandler = "glfwSetKeyCallback";
    private const string Anchor = "GetWindowHandle";
    private const string Check = "InitWindow";

    private static readonly WindowEdge[] s_queue = new WindowEdge[Capacity];
    private static int s_count;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_mouseBefore;
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, int, void> s_keyBefore;

    /// <summary>Whether the window's changes are queued here; false before <see cref="Install"/> or when it failed.</summary>
    public static bool Installed { get; private set; }

    public static int Count => s_count;

    public static WindowEdge At(int index) => s_queue[index];

    public static void Clear() => s_count = 0;

    /// <summary>Chains the handlers into the open window; whether they are in.</summary>
    public static bool Install(Logger log)
    {
        if (Installed)
        {
            return true;
        }

        try
        {
            nint set = 0;
            nint setKey = 0;
            if (!TryFind(out set, out setKey))
            {
                log.Info("Window input is sampled once a frame: the window library's handlers were not found.");
                return false;
            }

            nint window = (nint)Raylib.GetWindowHandle();
            var setMouse = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)set;
            var setKeys = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, int, void>>)setKey;
            s_mouseBefore = setMouse(window, &OnMouseButton);
            s_keyBefore = setKeys(window, &OnKey);
            Installed = true;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            log.Info($"Window input is sampled once a frame: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Finds the two handler setters in the loaded raylib library: its file's symbol table gives their places
    /// relative to one exported function, and a second exported one confirms the table is that of the loaded file.
    /// </summary>
    private static bool TryFind(out nint setMouse, out nint setKey)
    {
        setMouse = 0;
        setKey = 0;
        string? path = LoadedLibrary("libraylib.so");
        if (path is null || !NativeLibrary.TryLoad(path, out nint library))
        {
            return false;
        }

        Dictionary<string, ulong> symbols = ElfSymbols.Find(path, [SetMouseButtonHandler, SetKeyHandler, Anchor, Check]);
        if (symbols.Count != 4 || !NativeLibrary.TryGetExport(library, Anchor, out nint anchor) || !NativeLibrary.TryGetExport(library, Check, out nint check))
        {
            return false;
        }

        nint loadedAt = anchor - (nint)symbols[Anchor];
        if (loadedAt + (nint)symbols[Check] != check)
        {
            return false;
        }

        setMouse = loadedAt + (nint)symbols[SetMouseButtonHandler];
        setKey = loadedAt + (nint)symbols[SetKeyHandler];
        return true;
    }

    /// <summary>The file of the mapped library whose name starts with <paramref name="name"/>, from this process's memory map.</summary>
    private static string? LoadedLibrary(string name)
    {
        const string maps = "/proc/self/maps";
        if (!File.Exists(maps))
        {
            return null;
        }

        foreach (string line in File.ReadLines(maps))
        {
            int slash = line.IndexOf('/');
            if (slash >= 0 && Path.GetFileName(line.AsSpan(slash)).StartsWith(name, StringComparison.Ordinal))
            {
                return line[slash..].Trim();
            }
        }

        return null;
    }

    // Button and key reports: 0 is a release, 1 a press, 2 a key's auto-repeat (not a change).
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (s_mouseBefore != null)
        {
            s_mouseBefore(window, button, action, mods);
        }

        if (action is 0 or 1)
        {
            Add(new WindowEdge(true, button, action == 1, Raylib.GetMousePosition()));
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (s_keyBefore != null)
        {
            s_keyBefore(window, key, scancode, action, mods);
        }

        if (action is 0 or 1)
        {
            Add(new WindowEdge(false, key, action == 1, Vector2.Zero));
        }
    }

    private static void Add(WindowEdge edge)
    {
        if (s_count < Capacity)
        {
            s_queue[s_count++] = edge;
        }
    }
}
