/*
 * Checks DoSmoothInstruction, which moves a number or vector from a start to a target over a
 * duration and hands each value to a callback. The instruction is configured by chaining SetLoop
 * and OnComplete, then run by CoroutineHandler while the test steps the host. The tests record the
 * values and judge the movement from that list.
 */
using System.Numerics;
using Vantor;

namespace Game.Tests.Vantor
{
    public class DoSmoothInstructionTests
    {
        [Fact]
        public void A_number_moves_at_constant_speed_and_completes_once()
        {
            using var vantor = new VantorHost();
            vantor.Step();
            var values = new List<float>();
            int completed = 0;
            CoroutineHandler.Start(new DoSmoothInstruction(0f, 10f, 2f, values.Add).OnComplete(() => completed++), false);

            vantor.Host.StepSeconds(3f);

            Assert.Equal(1, completed);
            Assert.Equal(10f, values[^1], 4);
            float perFrame = 5f * vantor.Host.FrameSeconds;
            // From 0 to 10 in 2 seconds is 5 per second. The last step is left out because it is
            // cut to land on the target and may be shorter.
            for (int i = 1; i < values.Count - 1; i++) Assert.Equal(perFrame, values[i] - values[i - 1], 3);
            // Two seconds at about 60 frames each make 120 values, with room for one or two more
            // at the ends.
            Assert.InRange(values.Count, 120, 122);
        }

        [Fact]
        public void A_yoyo_loop_of_three_goes_there_back_and_there_again()
        {
            using var vantor = new VantorHost();
            vantor.Step();
            var values = new List<float>();
            bool done = false;
            // Three legs of 0.5 seconds take 1.5, which leaves slack within the 2 seconds stepped
            // below.
            CoroutineHandler.Start(new DoSmoothInstruction(0f, 10f, 0.5f, values.Add).SetLoop(3, true).OnComplete(() => done = true), false);

            vantor.Host.StepSeconds(2f);

            Assert.True(done);
            Assert.Equal(new[] { 10f, 0f, 10f }, Turns(values).Select(v => MathF.Round(v, 4)));
        }

        [Theory]
        [InlineData(0, false)]
        [InlineData(3, true)]
        [InlineData(3, false)]
        public void Zero_duration_jumps_every_leg_and_completes(int loops, bool yoyo)
        {
            using var vantor = new VantorHost();
            var values = new List<Vector3>();
            int completed = 0;
            var target = new Vector3(1f, 2f, 3f);
            CoroutineHandler.Start(new DoSmoothInstruction(Vector3.Zero, target, 0f, values.Add).SetLoop(loops, yoyo).OnComplete(() => completed++), false);

            // Zero loops still means one leg. The allowance is two frames a leg plus two: 4 frames
            // for 0 loops, 8 for 3.
            vantor.Step(Math.Max(loops, 1) * 2 + 2);

            Assert.Equal(1, completed);
            Assert.Equal(target, values[0]);
            // Also holds for the yoyo, since an odd number of legs ends at the target.
            Assert.Equal(target, values[^1]);
        }

        [Fact]
        public void An_endless_loop_restarts_from_the_start()
        {
            using var vantor = new VantorHost();
            vantor.Step();
            var values = new List<float>();
            bool done = false;
            CoroutineHandler.Start(new DoSmoothInstruction(0f, 1f, 0.25f, values.Add).SetLoop(-1, false).OnComplete(() => done = true), false);
            vantor.Host.StepSeconds(2f);
            Assert.False(done);
            // Two seconds fit 8 legs of 0.25; asking for 6 allows for frames spent on restarts.
            Assert.True(values.Count(v => v > 0.9999f) >= 6);
        }

        // The values where the movement changes direction, and the last one.
        static float[] Turns(List<float> values)
        {
            // For 0, 5, 10, 5, 0 the result is 10, 0. The first value is never reported, and a
            // value held for two frames at a turn would be listed twice.
            var turns = new List<float>();
            for (int i = 1; i < values.Count; i++)
            {
                bool last = i == values.Count - 1;
                // Testing for the last value first keeps the look at the next one inside the list.
                if (last || Math.Sign(values[i] - values[i - 1]) != Math.Sign(values[i + 1] - values[i])) turns.Add(values[i]);
            }
            return turns.ToArray();
        }
    }
}
