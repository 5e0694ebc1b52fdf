using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.Input;

public class ActivePadTests
{
    // Each frame, per slot: '-' not connected, 'o' connected and idle, 'U' connected and in use; then the pad that steers.
    [Theory]
    [InlineData("----", -1)]
    [InlineData("-o-o", 1)]                 // nobody used a pad yet: the first connected one
    [InlineData("oo,oU,oo", 1)]             // the last used keeps steering once let go
    [InlineData("oU,UU,Uo", 0)]             // both used: the steering one keeps it until it rests
    [InlineData("oU,o-", 0)]                // the steering pad pulled out: the one still there
    [InlineData("o---,oU--,o---,oo-U", 3)]  // a pad plugged in while running takes over once used
    public void The_last_pad_used_steers(string frames, int steering)
    {
        var pads = new ActivePad();
        int current = -2;
        foreach (var f in frames.Split(','))
        {
            var connected = f.Select(c => c != '-').ToArray();
            var inUse = f.Select(c => c == 'U').ToArray();
            current = pads.Update(connected, inUse);
        }
        Assert.Equal(steering, current);
    }
}
