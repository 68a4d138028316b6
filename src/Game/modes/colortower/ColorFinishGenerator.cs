/*
 * Generate rebuilds the field under towerParent: it clears the old children, resets the map to the
 * new row count, then instantiates each row, painting its blocks and adding them to the map.
 * PlaceFinish runs with the last row and hands the finish transform to the map. The manager's
 * block list comes last, because it is gathered from towerParent's children.
 */
using System.Numerics;
using Engine;

namespace Game.Modes.ColorTower;

/// <summary>
/// Builds the straight field: rows of eight blocks three units apart, every block painted a random colour
/// and entered on the bots' map, and the finish 13.5 units beyond the last row.
/// </summary>
public class ColorFinishGenerator : SceneComponent
{
    public const float RowSpacing = 3f;
    public const float FinishBeyondLastRow = 13.5f;

    public ColorsDataSO colorsData;
    public Template rowTemplate;
    public Template finish;
    public ColorFinishManager manager;
    public int Count;
    public Transform towerParent;
    public Vector3 scale = Vector3.One;
    public Vector3 finishScale = Vector3.One;
    public float finishForwardOffset;
    public AINavigationData navData;

    public void Generate(int count)
    {
        Count = count;
        // Old rows must go at once, or the gathering at the end would pick up their blocks too;
        // counting down keeps the indices valid as children vanish.
        for (int i = towerParent.ChildCount - 1; i >= 0; i--)
            DestroyTree(towerParent.GetChild(i));
        navData.Reset(Count);
        navData.maxY.Value = Count - 1;
        int colorCount = colorsData.colors.Length;
        int k = 0;
        for (int i = 0; i < Count; i++)
        {
            var local = new Vector3(0f, 0f, RowSpacing * i);
            var row = Instantiate(rowTemplate, local, Quaternion.Identity);
            var blocks = row.GetComponentsInChildren<ColorElement>(includeInactive: true);
            for (int b = 0; b < blocks.Length; b++, k++)
            {
                var block = blocks[b];
                int color = GameRandom.Range(0, colorCount);
                block.Paint(color, colorsData.colors[color]);
                // k runs on across rows, so with eight columns k = 19 gives x 3, y 2; this matches
                // row i only while the template holds eight blocks.
                block.x = k % AINavigationData.Columns;
                block.y = k / AINavigationData.Columns;
                navData.Add(block);
            }
            row.Transform.LocalScale = scale;
            row.Transform.SetParent(towerParent, worldPositionStays: false);
            row.Transform.LocalPosition = local;
            // With 20 rows the finish goes to 3 * 19 + 13.5 = 70.5; a count of zero places none.
            if (i == Count - 1)
                PlaceFinish(RowSpacing * i + FinishBeyondLastRow);
        }
        manager.colorElements = towerParent.SceneObject.GetComponentsInChildren<ColorElement>(includeInactive: true);
    }

    private void PlaceFinish(float z)
    {
        var local = new Vector3(0f, 0f, z);
        var placed = Instantiate(finish, local, Quaternion.Identity);
        placed.Transform.LocalScale = finishScale;
        placed.Transform.SetParent(towerParent, worldPositionStays: false);
        placed.Transform.LocalPosition = local;
        // This shift is in world units along the finish's own forward, so the parent's scale does
        // not stretch it as it does z.
        placed.Transform.Position += placed.Transform.Forward * finishForwardOffset;
        navData.finish = placed.Transform;
    }

    private static void DestroyTree(Transform node)
    {
        for (int i = node.ChildCount - 1; i >= 0; i--)
            DestroyTree(node.GetChild(i));
        DestroyImmediate(node.SceneObject);
    }
}
