using Engine;
using Engine.Tweening;

namespace BrantelFramework;

/// <summary>Empties a UI container; the children go at the end of the frame.</summary>
public static class TransformUtils
{
    public static void ClearChildrens(Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++)
            EngineObject.Destroy(transform.GetChild(i).SceneObject);
    }

    public static void ClearChildrensAndTweens(Transform transform)
    {
        for (int i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i);
            Tween.Kill(child, false);
            EngineObject.Destroy(child.SceneObject);
        }
    }
}
