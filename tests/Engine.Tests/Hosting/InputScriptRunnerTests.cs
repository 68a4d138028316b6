/*
 * Runs parsed input scripts against a headless host and checks on which frames the scripted keys
 * read as held. Frames count from 0, and each Step runs one frame before the key state is read.
 */
using Engine.Hosting;

namespace Engine.Tests.Hosting;

public sealed class InputScriptRunnerTests : IDisposable
{
    // Quarter-second frames: frame counts and seconds line up exactly.
    private readonly HeadlessHost _host = new(frameSeconds: 0.25f);

    /// <summary>
    /// At 0.25 s a frame, "1s" is due at frame 4 and a hold of "0.5s" lasts two frames, giving 4
    /// and 5.
    /// </summary>
    [Theory]
    [InlineData("2 key A 3", new[] { 2, 3, 4 })]
    [InlineData("1s key A 0.5s", new[] { 4, 5 })]
    [InlineData("1s key A 2", new[] { 4, 5 })]
    [InlineData("3 key A 1s", new[] { 3, 4, 5, 6 })]
    public void A_key_is_held_from_its_step_for_its_frames_or_seconds(string line, int[] heldFrames)
    {
        var runner = InputScriptRunner.Install(_host.World, InputScript.Parse(new[] { line }), null);
        var held = new List<int>();
        for (int frame = 0; frame < 10; frame++)
        {
            _host.Step();
            if (Engine.Input.GetKey(KeyCode.A)) held.Add(frame);
        }

        Assert.Equal(heldFrames, held);
        Assert.True(runner.Finished);
    }

    [Fact]
    public void A_step_waits_for_the_line_above_it_even_when_its_own_time_has_come()
    {
        InputScriptRunner.Install(_host.World, InputScript.Parse(new[] { "6 key A 1", "0s key B 1" }), null);

        // Six steps run frames 0 to 5. B was due from the start, but its line waits behind A,
        // which is due at frame 6.
        _host.Step(6);
        Assert.False(Engine.Input.GetKey(KeyCode.B));
        _host.Step();
        Assert.True(Engine.Input.GetKey(KeyCode.A) && Engine.Input.GetKey(KeyCode.B));
    }

    public void Dispose() => _host.Dispose();
}
