/*
 * Checks how mappings are picked from the kernel's memory map listing by permissions, file name
 * and the amount of anonymous memory. Entry writes one mapping in that text form, and the test
 * feeds a mixed list to CodeMappings and compares the address ranges it returns.
 */
using SkyHop.Platform.Rendering.Backend;

namespace SkyHop.Platform.Tests.RenderingChecks;

public class ShaderCompilerPagesTests
{
    // Trimmed /proc/self/smaps text: each entry a header and some of its fields.
    private static IEnumerable<string> Entry(string range, string perms, string path, int anonymousKb) =>
    [
        $"{range} {perms} 00000000 fe:00 331793                     {path}",
        "Size:             105968 kB",
        "Rss:               49328 kB",
        $"Anonymous:         {anonymousKb} kB",
        "VmFlags: rd ex mr mw me",
    ];

    [Fact]
    public void OnlyTheCompilersAndDriversUnwrittenCodeMappingsAreReleased()
    {
        var smaps = Entry("7f0000000000-7f0006000000", "r-xp", "/usr/lib/libLLVM-17.so", 0)
            // Relocated data: its pages were written, dropping them would lose the relocations.
            .Concat(Entry("7f0006000000-7f0006800000", "r--p", "/usr/lib/libLLVM-17.so", 8292))
            .Concat(Entry("7f0007000000-7f0007100000", "r-xp", "/usr/lib/libLLVM.so.18.1", 12))
            .Concat(Entry("7f0008000000-7f0008800000", "r-xp", "/usr/lib/dri/swrast_dri.so", 0))
            .Concat(Entry("7f0008800000-7f0008900000", "r-xp", "/usr/lib/libgallium-24.2.8.so", 0))
            .Concat(Entry("7f0008900000-7f0008a00000", "r-xp", "/usr/lib/libc.so.6", 0))
            .Concat(Entry("7f0009000000-7f0009100000", "rw-p", "", 4096))
            .Concat(Entry("7f000a000000-7f000a200000", "r-xp", "/opt/llvm/lib/libLLVM.so.18.1 (deleted)", 0));

        var found = ShaderCompilerPages.CodeMappings(smaps);

        // Left out are the LLVM code with 12 kB of written pages, the C library and the mapping
        // without a file. The deleted library under another directory is kept, so neither its
        // folder nor the suffix matters. Two kept ranges touch at 7f0008800000 and still stay
        // separate, in the order of the listing.
        Assert.Equal(
            [
                new(0x7f0000000000, 0x7f0006000000), new(0x7f0008000000, 0x7f0008800000),
                new(0x7f0008800000, 0x7f0008900000), new(0x7f000a000000, 0x7f000a200000),
            ],
            found);
    }
}
