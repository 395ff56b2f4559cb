using System.Runtime.InteropServices;

namespace Zarn.Desktop;

/// <summary>The few calls of the GNU C library that the window makes, on the systems that have it.</summary>
internal static class CLibrary
{
    private const string Name = "libc.so.6";

    public static bool IsPresent { get; } = System.OperatingSystem.IsLinux() && NativeLibrary.TryLoad(Name, out _);

    [DllImport(Name, EntryPoint = "mallopt")]
    public static extern int SetAllocatorOption(int option, int value);

    [DllImport(Name, EntryPoint = "malloc_trim")]
    public static extern int TrimHeap(nuint padding);

    /// <summary>Sets a variable of the process's environment, where libraries that it loads later read it.</summary>
    [DllImport(Name, EntryPoint = "setenv")]
    public static extern int SetEnvironment(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
