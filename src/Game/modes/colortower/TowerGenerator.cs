using System.Numerics;
using BrantelFramework;
using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// Builds the tower: steps of four blocks on a rising spiral (each step turned and raised a little from
/// the last), every block painted a random colour of the palette and entered on the bots' map, and the
/// finish on the last step.
/// </summary>
public class TowerGenerator : SceneComponent
{
    public ColorsDataSO colorsData;
    public Template stepTemplate;
    public Template finish;
    public ColorTowerManager manager;
    public Transform towerParent;
    public IntVariable ObjectsVar;
    public float Radius = 5f;
    public float angleDegrees = 10f;
    public float heightStep = 1f;
    public Vector3 scale = Vector3.One;
    public Vector3 finishScale = Vector3.One;
    public float finishForwardOffset;
    public AINavigationData navData;

    /// <summary>Where step <paramref name="i"/> stands, relative to the tower's parent.</summary>
    public Vector3 StepPosition(int i)
    {
        var g = Transform.Position;
        float a = angleDegrees * Mathf.Deg2Rad;
        return new Vector3(g.X + MathF.Cos(i * a) * Radius, g.Y + i * 0.2f * heightStep, g.Z + MathF.Sin(i * a) * Radius);
    }

    public void Generate()
    {
        int n = ObjectsVar.Value;
        ClearTower();
        navData.maxY.Value = n - 1;
        // The map holds a step's four blocks in the first four of its eight columns.
        navData.Reset(n);
        int colorCount = colorsData.colors.Length;
        int k = 0;
        for (int i = 0; i < n; i++)
        {
            var position = StepPosition(i);
            var step = Instantiate(stepTemplate, position, Quaternion.Identity);
            var blocks = step.GetComponentsInChildren<ColorElement>(includeInactive: true);
            for (int b = 0; b < blocks.Length; b++, k++)
            {
                var block = blocks[b];
                int color = GameRandom.Range(0, colorCount);
                block.Paint(color, colorsData.colors[color]);
                block.x = k % ColorBot.StepBlocks;
                block.y = k / ColorBot.StepBlocks;
                navData.Add(block);
            }
            var turn = QuaternionUtil.Euler(0f, -angleDegrees * i, 0f);
            step.Transform.Rotation = turn;
            step.Transform.LocalScale = scale;
            step.Transform.SetParent(towerParent, worldPositionStays: false);
            step.Transform.LocalPosition = position;
            if (i == n - 1)
                PlaceFinish(position, turn);
        }
        manager.colorElements = towerParent.SceneObject.GetComponentsInChildren<ColorElement>(includeInactive: true);
    }

    private void PlaceFinish(Vector3 position, Quaternion turn)
    {
        var placed = Instantiate(finish, position, turn);
        placed.Transform.LocalScale = finishScale;
        placed.Transform.SetParent(towerParent, worldPositionStays: false);
        placed.Transform.LocalPosition = position;
        placed.Transform.LocalRotation = turn;
        placed.Transform.Position += placed.Transform.Forward * finishForwardOffset;
        navData.finish = placed.Transform;
    }

    private void ClearTower()
    {
        for (int i = towerParent.ChildCount - 1; i >= 0; i--)
            DestroyTree(towerParent.GetChild(i));
    }

    // Children before parents, so nothing is left pointing at a parent already gone.
    private static void DestroyTree(Transform node)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
            DestroyTree(node.GetChild(i));
        DestroyImmediate(node.SceneObject);
    }
}
