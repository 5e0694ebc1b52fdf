/*
 * Feeds mapping texts to ControllerMappings.Verify and checks the count it gives for good ones,
 * and the line and reason for bad ones. A mapping is one line: a GUID, a name, then control:input
 * pairs, separated by commas. The last test runs the same check over the file that ships with the
 * game.
 */
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.Input;

public class ControllerMappingsTests
{
    /// <summary>
    /// A well-formed line for the rows below to build on. It ends in a comma, which must not count
    /// as an empty pair.
    /// </summary>
    private const string Pad = "030000005e0400008e02000014010000,Xbox 360 Controller,a:b0,b:b1,leftx:a0,lefty:a1,lefttrigger:a2,dpup:h0.1,platform:Linux,";

    /// <summary>
    /// The same line twice gives 2: mappings are counted per line, not per distinct pad.
    /// </summary>
    [Theory]
    [InlineData(Pad, 1)]
    [InlineData("# mine\n\n" + Pad + "\r\n" + Pad, 2)]                            // comments, blank lines, CRLF
    [InlineData("03000000aaaa00000000000000000000,Odd pad,+leftx:a0,-leftx:a1,righty:a3~,x:,platform:Linux", 1)] // half axes, inverted, unmapped
    public void A_good_file_gives_its_mappings(string text, int mappings)
    {
        var check = ControllerMappings.Verify(text);
        Assert.True(check.IsGood, check.Problem);
        Assert.Equal(mappings, check.Mappings);
    }

    /// <summary>
    /// Lines count from 1, and 0 means that no single line is to blame because the text holds no
    /// mapping. In the third row a good first line must not hide the bad second one.
    /// </summary>
    [Theory]
    [InlineData("", 0, "no mappings")]
    [InlineData("# only a comment\n", 0, "no mappings")]
    [InlineData(Pad + "\n030000005e04,Short GUID,a:b0", 2, "GUID")]
    [InlineData("030000005e0400008e02000014010000,,a:b0", 1, "no name")]
    [InlineData("030000005e0400008e02000014010000,Pad,jump:b0", 1, "not a gamepad control")]
    [InlineData("030000005e0400008e02000014010000,Pad,a:q7", 1, "not a button, axis or hat")]
    [InlineData("030000005e0400008e02000014010000,Pad,a", 1, "control:input")]
    [InlineData("030000005e0400008e02000014010000,Pad", 1, "at least one control")]
    [InlineData("\0\u0001binary", 1, "not a text file")]
    public void A_broken_file_names_its_first_bad_line(string text, int line, string problem)
    {
        var check = ControllerMappings.Verify(text);
        Assert.False(check.IsGood);
        Assert.Equal(line, check.BadLine);
        Assert.Contains(problem, check.Problem);
    }

    [Fact]
    public void The_shipped_mappings_are_all_good()
    {
        // Reads the copy beside the test assembly, so the build has to put the file there.
        string path = Path.Combine(AppContext.BaseDirectory, "assets", "gamecontrollerdb.txt");
        var check = ControllerMappings.Verify(File.ReadAllText(path));
        // Passing Problem as the message makes a failure say what is wrong with the file.
        Assert.True(check.IsGood, check.Problem);
    }
}
