using System.Globalization;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Cosmetics.Cases;

/// <summary>
/// A shop tile of one case: its name and icon, the price while none is owned, else how many are owned.
/// A click makes it the chosen case and opens the preview screen.
/// </summary>
public class UICaseFrame : SceneComponent
{
    internal SkinCase skinCase;
    internal string countTerm;
    internal Label titleMesh;
    internal Label priceMesh;
    internal Label countMesh;
    internal Image icon;
    internal SceneObject price;
    internal SceneObject count;
    internal CaseVariable currentSelectedCase;
    internal UIVoidEventChannel openCasePreviewEvent;

    private Action onCountChanged;
    private IntVariable listened;

    protected override void Awake()
    {
        // What the editor shows of the assigned case.
        if (skinCase == null)
            return;
        if (icon != null)
            icon.Sprite = skinCase.Icon;
        if (priceMesh != null)
            priceMesh.Text = skinCase.Price.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnable()
    {
        if (skinCase == null)
            return;
        onCountChanged ??= OnCountChanged;
        listened = skinCase.AvailableCount;
        listened.OnValueChanged += onCountChanged;
        OnCountChanged();
        titleMesh.Text = skinCase.LocalizedName;
    }

    protected override void OnDisable()
    {
        if (listened == null)
            return;
        listened.OnValueChanged -= onCountChanged;
        listened = null;
    }

    public void OnCountChanged()
    {
        int owned = skinCase.AvailableCount.Value;
        bool none = owned <= 0;
        price.SetActive(none);
        count.SetActive(!none);
        if (!none)
            countMesh.Text = owned.ToString(CultureInfo.InvariantCulture) + " " + TermLocalization.Current.GetTranslation(countTerm);
    }

    public void OnFrameClicked()
    {
        currentSelectedCase.Value = skinCase;
        openCasePreviewEvent.Invoke();
    }
}
