using System.Runtime.InteropServices;

namespace Desktop.Audio;

/// <summary>
/// Stops libasound from printing its configuration errors to stderr when the machine has no sound
/// card; the backend reports the missing device itself, once.
/// </summary>
internal static unsafe class AlsaQuiet
{
    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    private static extern int SetHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(System.Runtime.CompilerServices.CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }

    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try { SetHandler(&Ignore); }
        catch (Exception)
        {
            // No libasound: nothing would print anyway.
        }
    }
}
