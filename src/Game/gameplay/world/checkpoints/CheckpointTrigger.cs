using Engine;

namespace Game.Gameplay.World;

/// <summary>
/// One checkpoint of a course: the player walking into it asks the manager to count it. Once reached its
/// flag shows the completed colour and its reward visual goes away for good.
/// </summary>
public class CheckpointTrigger : SceneComponent
{
    public const string PlayerTag = "Player";

    internal MeshRenderer flagRenderer;
    internal ParticleSystem effect;
    internal Collider triggerCollider;
    internal Material completedFlagMaterial;
    internal AudioSource activationSound;
    internal SceneObject starVisual;
    internal SceneObject cupVisual;
    internal int checkpointIndex;
    internal CheckpointManager manager;
    internal bool isActivated;

    public event Action OnActivateCheckpoint;

    public bool IsActivated => isActivated;

    public int CheckpointIndex => checkpointIndex;

    public MeshRenderer FlagRenderer => flagRenderer;

    public SceneObject StarVisual => starVisual;

    public SceneObject CupVisual => cupVisual;

    protected override void Awake()
    {
        if (triggerCollider == null)
            triggerCollider = SceneObject.GetComponent<Collider>();
    }

    public void SetManager(CheckpointManager value) => manager = value;

    public void SetIndex(int index) => checkpointIndex = index;

    protected override void OnTriggerEnter(Collider other)
    {
        if (isActivated || other == null || !other.SceneObject.CompareTag(PlayerTag) || manager == null)
            return;
        manager.ActivateCheckpoint(checkpointIndex);
    }

    public void Activate()
    {
        if (isActivated)
            return;
        Close();
        if (effect != null)
            effect.Play();
        MarkFlagCompleted();
        if (activationSound != null)
            activationSound.Play();
        OnActivateCheckpoint?.Invoke();
    }

    /// <summary>Progress restored at load: marked reached, without effect, sound or event.</summary>
    public void ActivateSilently()
    {
        if (isActivated)
            return;
        Close();
        MarkFlagCompleted();
    }

    public void ResetState()
    {
        isActivated = false;
        if (triggerCollider != null)
            triggerCollider.Enabled = true;
    }

    public void ApplyRewardVisual(QuestsModule.RewardType type)
    {
        if (isActivated)
            return;
        if (starVisual != null)
            starVisual.SetActive(type == QuestsModule.RewardType.Stars);
        if (cupVisual != null)
            cupVisual.SetActive(type == QuestsModule.RewardType.Cups);
    }

    private void Close()
    {
        isActivated = true;
        if (starVisual != null)
            starVisual.SetActive(false);
        if (cupVisual != null)
            cupVisual.SetActive(false);
        if (triggerCollider != null)
            triggerCollider.Enabled = false;
    }

    // Our renderers carry one material: the flag cloth is its own renderer, so its material is the slot.
    private void MarkFlagCompleted()
    {
        if (flagRenderer != null && completedFlagMaterial != null)
            flagRenderer.SharedMaterial = completedFlagMaterial;
    }
}
