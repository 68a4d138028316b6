/*
 * Passes the engine's Awake, Start and Update callbacks on as C# events, so that plain objects
 * such as Sound and PingLoop can run code each frame. Reading Instance creates the holder object
 * when there is none, while Exists only looks.
 */
using Engine;

namespace Game.Scripts.Sounds;

/// <summary>The per-frame pulse of the corral sounds that need one; made on first use and kept for the run.</summary>
public class MonobehSignals : SceneComponent
{
    private static MonobehSignals _instance;

    public event Action OnUpdate;
    public event Action OnStart;
    public event Action OnAwake;

    /// <summary>
    /// Lets cleanup code unsubscribe without creating a pulse object just to do so.
    /// </summary>
    public static bool Exists => _instance != null;

    public static MonobehSignals Instance
    {
        get
        {
            if (_instance == null)
            {
                var holder = new SceneObject(nameof(MonobehSignals));
                DontDestroyOnLoad(holder);
                _instance = holder.AddComponent<MonobehSignals>();
            }
            return _instance;
        }
    }

    protected override void Awake()
    {
        if (_instance == null) _instance = this;
        OnAwake?.Invoke();
    }

    protected override void Start() => OnStart?.Invoke();

    protected override void Update() => OnUpdate?.Invoke();

    /// <summary>
    /// Drops the reference without destroying the holder; the next read of Instance builds another.
    /// </summary>
    internal static void ResetStatics() => _instance = null;
}
