using System.Numerics;
using Engine;

namespace Game.Gameplay.World;

/// <summary>Builds a rainbow spiral staircase from a step template: red at the foot to violet at the top.</summary>
public class SpiralStaircaseGenerator : SceneComponent
{
    public const string RootName = "RainbowStaircase";

    public static readonly Color[] Palette =
    {
        new(1f, 0f, 0f), new(1f, 0.5f, 0f), new(1f, 0.92156863f, 0.015686275f), new(0f, 1f, 0f), new(0f, 0f, 1f), new(0.29f, 0f, 0.51f),
    };

    // Set by the level.
    internal Template stepPrefab;
    internal int stepCount = 130;
    internal float radius = 1f;
    internal float heightStep = 0.5f;
    internal float angleStep = 5f;

    /// <summary>The colour of step <paramref name="i"/> of <paramref name="count"/>; a lone step is the first colour.</summary>
    public static Color StepColor(int i, int count)
    {
        if (count < 2)
            return Palette[0];
        float u = (float)i / (count - 1) * (Palette.Length - 1);
        int low = Math.Clamp((int)MathF.Floor(u), 0, Palette.Length - 1);
        int high = Math.Clamp((int)MathF.Ceiling(u), 0, Palette.Length - 1);
        return Color.Lerp(Palette[low], Palette[high], Mathf.Clamp01(u - MathF.Floor(u)));
    }

    /// <summary>Makes a new staircase at the scene's top level; each call makes another.</summary>
    public SceneObject GenerateSpiral()
    {
        var root = new SceneObject(RootName);
        if (stepPrefab == null)
            return root;
        for (int i = 0; i < stepCount; i++)
        {
            float theta = angleStep * i;
            float rad = theta * Mathf.Deg2Rad;
            var at = new Vector3(radius * MathF.Cos(rad), heightStep * i, radius * MathF.Sin(rad));
            var step = stepPrefab.Instantiate(at, QuaternionUtil.Euler(0f, -theta, 0f), root.Transform);
            var material = new Material { Name = "StairStep", Shader = "Lit", Color = StepColor(i, stepCount) };
            var renderer = step.GetComponent<MeshRenderer>();
            if (renderer != null)
                renderer.SharedMaterial = material;
        }
        return root;
    }
}
