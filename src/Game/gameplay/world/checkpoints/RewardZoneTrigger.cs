/*
 * Detects the player entering a zone and reports it to the manager, which pays and then calls
 * Activate here to close the zone and play its effects. The manager must have called SetManager
 * first, or entries are ignored. ApplyRewardVisual sets both the visible prize and the reward type
 * that later picks the effect.
 */
using Engine;
using Game.QuestsModule;

namespace Game.Gameplay.World;

/// <summary>A zone that pays the shown reward the first time the player walks in during this visit.</summary>
public class RewardZoneTrigger : SceneComponent
{
    public const string PlayerTag = "Player";

    internal ParticleSystem effect;
    internal ParticleSystem starsEffect;
    internal ParticleSystem cupsEffect;
    internal Collider triggerCollider;
    internal AudioSource activationSound;
    internal SceneObject starVisual;
    internal SceneObject cupVisual;
    internal int zoneIndex;
    internal RewardZoneManager manager;
    internal bool isActivated;
    internal RewardType rewardType;

    public event Action OnActivated;

    public bool IsActivated => isActivated;

    public SceneObject StarVisual => starVisual;

    public SceneObject CupVisual => cupVisual;

    protected override void Awake()
    {
        // A collider assigned beforehand wins; the object's own is only the fallback.
        if (triggerCollider == null)
            triggerCollider = SceneObject.GetComponent<Collider>();
    }

    public void SetManager(RewardZoneManager value) => manager = value;

    public void SetIndex(int index) => zoneIndex = index;

    protected override void OnTriggerEnter(Collider other)
    {
        // The entry only reports; isActivated is set later in Activate, once the manager has
        // accepted the index and paid.
        if (isActivated || other == null || !other.SceneObject.CompareTag(PlayerTag) || manager == null)
            return;
        manager.ActivateZone(zoneIndex);
    }

    public void Activate()
    {
        if (isActivated)
            return;
        // Set before the event below, so a listener that calls Activate again returns at the check
        // above.
        isActivated = true;
        if (starVisual != null)
            starVisual.SetActive(false);
        if (cupVisual != null)
            cupVisual.SetActive(false);
        if (triggerCollider != null)
            triggerCollider.Enabled = false;
        // Uses the type last applied, so the burst matches the visual just hidden; with None
        // neither plays.
        if (rewardType == RewardType.Stars && starsEffect != null)
            starsEffect.Play();
        else if (rewardType == RewardType.Cups && cupsEffect != null)
            cupsEffect.Play();
        if (activationSound != null)
            activationSound.Play();
        OnActivated?.Invoke();
    }

    public void ApplyRewardVisual(RewardType type)
    {
        // Keeps a used zone's prize hidden and its reward type unchanged when the quests change.
        if (isActivated)
            return;
        rewardType = type;
        if (starVisual != null)
            starVisual.SetActive(type == RewardType.Stars);
        if (cupVisual != null)
            cupVisual.SetActive(type == RewardType.Cups);
    }

    public void ResetState()
    {
        // Reopens the zone but leaves both visuals hidden until ApplyRewardVisual runs again.
        isActivated = false;
        if (triggerCollider != null)
            triggerCollider.Enabled = true;
    }
}
