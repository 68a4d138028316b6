using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.UI;

/// <summary>
/// One row of a <see cref="LeaderboardView"/>: place, name and score on two coloured images. A row with no
/// name shows a localised stand-in, one for the player and one for anybody else.
/// </summary>
public class LeaderboardTableItem : SceneComponent
{
    public string anonimPlayerTerm;
    public string PlayerTerm;
    internal Label nameMesh;
    internal Label scoreMesh;
    internal Label placeMesh;
    internal LocalizedLabel localize;
    public Color playerInnerColor;
    public Color playerOuterColor;
    internal Image inner;
    internal Image outer;
    private Color defaultInnerColor;
    private Color defaultOuterColor;

    protected override void Awake()
    {
        defaultInnerColor = inner.Color;
        defaultOuterColor = outer.Color;
    }

    public void SetData(LeaderboardItemContainer container)
    {
        bool nameless = string.IsNullOrEmpty(container.Name);
        if (nameless)
        {
            // Re-enabled so that the new term is written at once.
            localize.Enabled = false;
            localize.term = container.IsPlayer ? PlayerTerm : anonimPlayerTerm;
        }
        else
        {
            nameMesh.Text = container.Name;
        }
        localize.Enabled = nameless;
        scoreMesh.Text = container.Score.ToString(CultureInfo.InvariantCulture);
        placeMesh.Text = container.Position.ToString(CultureInfo.InvariantCulture);
        inner.Color = container.IsPlayer ? playerInnerColor : defaultInnerColor;
        outer.Color = container.IsPlayer ? playerOuterColor : defaultOuterColor;
    }

    public void SetDefault()
    {
        nameMesh.Text = string.Empty;
        scoreMesh.Text = string.Empty;
        inner.Color = defaultInnerColor;
        outer.Color = defaultOuterColor;
    }

    public void SetPlace(int position) => placeMesh.Text = position.ToString(CultureInfo.InvariantCulture);
}
