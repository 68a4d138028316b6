using System.Text;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Gameplay.Player;

namespace Game.UI.Hud;

/// <summary>
/// The parts panel's heading: the face of the kind the player collects and its name, so that from the
/// first second a player knows which parts on the ground are theirs.
/// </summary>
public class CollectedKindBadge : SceneComponent
{
    // Set by the template.
    internal Image face;
    internal Label title;
    internal BodyColorStaticData colors;

    public BodyType Kind { get; private set; }

    public void Show(BodyType kind)
    {
        Kind = kind;
        if (face != null)
        {
            Sprite sprite = null;
            if (colors != null)
                colors.Sprites.TryGetValue(kind, out sprite);
            face.Sprite = sprite;
            face.Color = Color.White;
            face.Enabled = sprite != null;
        }
        if (title != null)
            title.Text = KindName(kind) + " parts";
    }

    /// <summary>A kind's name as a player reads it: "WhitePhase2" is "White Phase 2", "TV" stays "TV".</summary>
    public static string KindName(BodyType kind)
    {
        var name = kind.ToString();
        var text = new StringBuilder(name.Length + 4);
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            bool startsWord = i > 0 && (char.IsUpper(c) && !char.IsUpper(name[i - 1]) || char.IsDigit(c) && !char.IsDigit(name[i - 1]));
            if (startsWord)
                text.Append(' ');
            text.Append(c);
        }
        return text.ToString();
    }
}
