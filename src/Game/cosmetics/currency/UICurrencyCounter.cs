/*
 * Writes a currency's balance into a label on enable and again on each change event; the
 * subscription is held only from OnEnable to OnDisable.
 */
using System.Globalization;
using Engine;
using Engine.UI;

namespace BrantelFramework;

/// <summary>Shows a currency's balance, kept current while enabled.</summary>
public class UICurrencyCounter : SceneComponent
{
    internal Image icon;
    internal Label textMesh;
    internal CurrencyDefinition definition;

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added.
    /// </summary>
    private Action refresh;

    protected override void Awake()
    {
        // A label assigned beforehand wins over the one on this object.
        if (textMesh == null)
            textMesh = GetComponent<Label>();
        if (icon != null && definition != null)
            icon.Sprite = definition.icon;
    }

    protected override void OnEnable()
    {
        if (definition == null)
            return;
        refresh ??= Refresh;
        definition.playerAmount.OnValueChanged += refresh;
        // Changes made while disabled raised no refresh here, so the balance is read afresh.
        Refresh();
    }

    protected override void OnDisable()
    {
        if (definition != null && refresh != null)
            definition.playerAmount.OnValueChanged -= refresh;
    }

    public void Refresh()
    {
        if (textMesh != null)
            textMesh.Text = definition.playerAmount.Value.ToString(CultureInfo.InvariantCulture);
    }
}
