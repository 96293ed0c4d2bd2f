using System.Runtime.InteropServices;

namespace Sixfold.Desktop;

/// <summary>
/// Checks that a window can be opened before raylib tries, and holds a connection to the X display
/// until the window has its own. raylib does not survive a display it cannot open, nor one without
/// OpenGL: it crashes inside InitWindow, past any check afterwards. And an X server that resets when
/// its last client leaves (Xvfb's default) would reset if this check let go before the window connected,
/// so the window would find no display; hence the probe is disposed only once the window is open.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    /// <summary>A display that cannot be reached may be one resetting after its last client left; it is back in moments.</summary>
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(500);

    /// <summary>The libraries GLFW looks for to make an OpenGL context on X, in its order.</summary>
    private static readonly string[] OpenGlLibraries = ["libGLX.so.0", "libGL.so.1", "libGL.so"];

    private IntPtr display;

    private DisplayProbe(IntPtr display, string? problem)
    {
        this.display = display;
        Problem = problem;
    }

    /// <summary>Why no window can be opened, or null when one can (or the platform opens its own).</summary>
    public string? Problem { get; }

    public static DisplayProbe Open()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return new DisplayProbe(IntPtr.Zero, null);
        }

        var name = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(name))
        {
            return Refused("There is no display to open the window on (DISPLAY is not set).");
        }

        if (!HasOpenGl())
        {
            return Refused("The OpenGL library (libGL.so.1) is missing; install the desktop's X11 and OpenGL libraries.");
        }

        try
        {
            var connection = XOpenDisplay(null);
            if (connection == IntPtr.Zero)
            {
                Thread.Sleep(RetryPause);
                connection = XOpenDisplay(null);
            }

            if (connection == IntPtr.Zero)
            {
                return Refused($"There is no display to open the window on: '{name}' cannot be reached.");
            }

            if (XQueryExtension(connection, "GLX", out _, out _, out _) == 0)
            {
                _ = XCloseDisplay(connection);
                return Refused($"The display '{name}' offers no OpenGL (the GLX extension), which the window needs.");
            }

            return new DisplayProbe(connection, null);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Refused("The X11 library (libX11.so.6) is missing; install the desktop's X11 and OpenGL libraries.");
        }
    }

    /// <summary>Lets go of the display; call it once the window is open (or will not be).</summary>
    public void Dispose()
    {
        if (display != IntPtr.Zero)
        {
            _ = XCloseDisplay(display);
            display = IntPtr.Zero;
        }
    }

    private static DisplayProbe Refused(string problem) => new(IntPtr.Zero, problem);

    private static bool HasOpenGl()
    {
        foreach (var library in OpenGlLibraries)
        {
            if (NativeLibrary.TryLoad(library, out var handle))
            {
                NativeLibrary.Free(handle);
                return true;
            }
        }

        return false;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);
}
