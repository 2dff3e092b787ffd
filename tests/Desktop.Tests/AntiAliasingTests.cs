/*
 * Checks the anti-aliasing default picked from a renderer's name, and that a setting takes the
 * offered sample counts and refuses others. Words shared by both kinds prove nothing: "LLVM" and
 * "Mesa" appear in software names and in card names alike.
 */
using ScrapSaucer.Desktop.Rendering;

namespace ScrapSaucer.Desktop.Tests;

public class AntiAliasingTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", 0)]
    [InlineData("softpipe", 0)]
    [InlineData("Mesa Software Rasterizer", 0)]
    [InlineData("SwiftShader Device (Subzero)", 0)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", 4)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", 4)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", 4)]
    [InlineData("", 4)]
    public void TheDefaultIsOffOnSoftwareRenderersAndFourSamplesOnCards(string renderer, int samples)
    {
        Assert.Equal(samples, AntiAliasing.DefaultFor(renderer));
    }

    [Fact]
    public void OnlyTheOfferedChoicesCanBeSet()
    {
        var setting = new AntiAliasing(4);
        foreach (var choice in AntiAliasing.Choices)
        {
            setting.Samples = choice;
            Assert.Equal(choice, setting.Samples);
        }

        // The refused 8 must leave the loop's last choice in place, so this also needs Choices to
        // end with 4.
        Assert.Throws<ArgumentOutOfRangeException>(() => setting.Samples = 8);
        Assert.Equal(4, setting.Samples);
    }
}
