using System.Numerics;
using Engine;

namespace Vantor
{
    /// <summary>Spins its object about its local axes by a fixed angle every frame, so the rate follows the frame rate.</summary>
    public class EndlessRotation : SceneComponent
    {
        public Vector3 current_speed = new Vector3(0f, 0f, 1f);
        Quaternion rotate_per_frame = Quaternion.Identity;

        /// <summary>Degrees per frame about the local axes.</summary>
        public Vector3 speed
        {
            get => current_speed;
            set
            {
                current_speed = value;
                rotate_per_frame = QuaternionUtil.Euler(value);
            }
        }

        protected override void Awake() => speed = current_speed;

        protected override void Update() => Transform.LocalRotation = Transform.LocalRotation * rotate_per_frame;
    }
}
