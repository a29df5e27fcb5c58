using System.Runtime.InteropServices;

namespace Playcastle.Desktop.Art;

internal static partial class NativeMethods
{
    /// <summary>glibc: returns free memory at the top of the heaps and in unused pages to the system.</summary>
    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    internal static partial int MallocTrim(nuint pad);
}
