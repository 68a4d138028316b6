namespace Engine;

/// <summary>How a character motor moves: slope and step limits, skin, and which colliders block it.</summary>
internal struct MotorSettings
{
    public float SlopeLimit;
    public float StepOffset;
    public float Skin;
    public int Layer;
    public Collider Self;
    public Rigidbody SelfBody;
}
