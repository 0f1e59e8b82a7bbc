using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Rivercross.Desktop.InputDevices;

/// <summary>
/// Remembers that the left mouse button went down since it was last asked, even if it came up again before the
/// frame looked. The window library keeps only the button's state at each poll, so a touchpad tap whose press and
/// release arrive together leaves no trace there; this listens to the window's button events themselves, handing
/// each one on to the library's own listener first.
/// </summary>
public sealed class MousePressLatch
{
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate void ButtonCallback(IntPtr window, int button, int action, int mods);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr SetButtonCallback(IntPtr window, IntPtr callback);
    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    delegate IntPtr CurrentContext();

    const int LeftButton = 0, Press = 1;

    readonly ButtonCallback ours;   // kept alive as long as the window may call it
    ButtonCallback? theirs;
    bool pressed;

    MousePressLatch() => ours = OnButton;

    /// <summary>Hooks the current window's button events, or returns null (with the reason) where that cannot be done.</summary>
    public static MousePressLatch? Attach(out string why)
    {
        try
        {
            var module = Process.GetCurrentProcess().Modules.Cast<ProcessModule>()
                .FirstOrDefault(m => Path.GetFileName(m.FileName).StartsWith("libraylib", StringComparison.Ordinal));
            if (module == null) { why = "no window library module"; return null; }
            var symbols = ElfSymbols.Read(module.FileName, "glfwGetCurrentContext", "glfwSetMouseButtonCallback");
            if (symbols.Count < 2) { why = "the window library lists no button hook"; return null; }
            var baseAddress = module.BaseAddress;
            var current = Marshal.GetDelegateForFunctionPointer<CurrentContext>(baseAddress + (nint)symbols["glfwGetCurrentContext"]);
            var set = Marshal.GetDelegateForFunctionPointer<SetButtonCallback>(baseAddress + (nint)symbols["glfwSetMouseButtonCallback"]);
            var window = current();
            if (window == IntPtr.Zero) { why = "no current window"; return null; }
            var latch = new MousePressLatch();
            var previous = set(window, Marshal.GetFunctionPointerForDelegate(latch.ours));
            if (previous != IntPtr.Zero) latch.theirs = Marshal.GetDelegateForFunctionPointer<ButtonCallback>(previous);
            why = "";
            return latch;
        }
        catch (Exception e) when (e is IOException or InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException)
        {
            why = e.Message;
            return null;
        }
    }

    /// <summary>True once if the left button went down since the last call.</summary>
    public bool TakePress()
    {
        bool p = pressed;
        pressed = false;
        return p;
    }

    void OnButton(IntPtr window, int button, int action, int mods)
    {
        theirs?.Invoke(window, button, action, mods);
        if (button == LeftButton && action == Press) pressed = true;
    }
}
