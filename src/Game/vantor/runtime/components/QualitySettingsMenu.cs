using System.Numerics;
using Engine;
using Engine.Storage;
using Engine.UI;

namespace Vantor
{
    /// <summary>
    /// A quality picker: a label, a bar that fills with the level and two arrows. The chosen level is kept
    /// in the preferences and applied to the renderer when the menu closes.
    /// </summary>
    public class QualitySettingsMenu : SceneComponent
    {
        public const string settingLevelPref = "QualitySettingsLevel";

        public Label levelName;
        public RectTransform fillProgress;
        public PointerClickHandler increaseLevel;
        public PointerClickHandler decreaseLevel;
        public int levelCount;

        public int targetLevel { get; private set; }

        protected override void Awake()
        {
            int current = QualitySettings.GetQualityLevel();
            int stored = Prefs.GetInt(settingLevelPref, current);
            if (stored != current) QualitySettings.SetQualityLevel(stored, false);
            levelCount = QualitySettings.names.Length - 1;
        }

        protected override void OnEnable()
        {
            if (increaseLevel != null) increaseLevel.click += IncreaseLevel;
            if (decreaseLevel != null) decreaseLevel.click += DecreseLevel;
            SetLevel(QualitySettings.GetQualityLevel());
        }

        // The level shown while the menu was open reaches the renderer as it closes.
        protected override void OnDisable()
        {
            if (increaseLevel != null) increaseLevel.click -= IncreaseLevel;
            if (decreaseLevel != null) decreaseLevel.click -= DecreseLevel;
            QualitySettings.SetQualityLevel(targetLevel, true);
        }

        public void SetLevel(int level)
        {
            targetLevel = level;
            if (fillProgress != null) fillProgress.AnchorMax = new Vector2(levelCount > 0 ? level / (float)levelCount : 1f, 1f);
            if (levelName != null) levelName.Text = GetLevelName(level);
            Prefs.SetInt(settingLevelPref, level);
        }

        public void IncreaseLevel(PointerEventData data)
        {
            if (targetLevel < levelCount) SetLevel(targetLevel + 1);
        }

        public void DecreseLevel(PointerEventData data)
        {
            if (targetLevel > 0) SetLevel(targetLevel - 1);
        }

        public virtual string GetLevelName(int level) => QualitySettings.NameOf(level);
    }
}
