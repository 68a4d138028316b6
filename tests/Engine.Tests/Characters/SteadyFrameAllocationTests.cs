using System.Numerics;
using Engine.Tests.Physics;

namespace Engine.Tests.Characters;

public sealed class SteadyFrameAllocationTests : CharacterTest
{
    // Characters walking back and forth across trigger zones, past walls, with casts each step: once warm,
    // a frame of physics, characters, triggers and queries allocates nothing.
    [Fact]
    public void A_warm_frame_of_walking_characters_triggers_and_casts_allocates_nothing()
    {
        var walkers = new List<Character>();
        Boot(() =>
        {
            Floor();
            Box(new Vector3(0f, 1f, 6f), new Vector3(8f, 2f, 1f), name: "wall");
            for (int i = 0; i < 3; i++)
            {
                var zone = Box(new Vector3(-4f + i * 4f, 1f, 0f), new Vector3(2f), name: $"zone{i}");
                zone.GetComponent<BoxCollider>().IsTrigger = true;
                zone.AddComponent<ContactCounter>();
            }
            for (int i = 0; i < 6; i++)
            {
                var c = MakeCharacter(new Vector3(-6f + i * 2f, 0.05f, -2f + i % 2), name: $"walker{i}");
                c.Root.AddComponent<ContactCounter>();
                walkers.Add(c);
            }
        });

        void Walk(int frames)
        {
            for (int f = 0; f < frames; f++)
            {
                // Turn round every second so the walkers keep entering and leaving the zones and the wall.
                float z = (Time.FrameCount / 50) % 2 == 0 ? 1f : -1f;
                for (int i = 0; i < walkers.Count; i++) walkers[i].Input.Movement = new Vector2(i % 2 == 0 ? 0.3f : -0.3f, z);
                Engine.Physics.Raycast(new Vector3(0f, 1f, -10f), Vector3.UnitZ, out _, 30f);
                Host.Step();
            }
        }

        Walk(300);
        long before = GC.GetAllocatedBytesForCurrentThread();
        Walk(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(walkers.Sum(w => w.Root.GetComponent<ContactCounter>().Enters) > 0, "the walkers never crossed a zone");
        Assert.Equal(0, allocated);
    }

    private sealed class ContactCounter : SceneComponent
    {
        public int Enters;

        protected override void OnTriggerEnter(Collider other) => Enters++;

        protected override void OnTriggerStay(Collider other) { }
    }
}
