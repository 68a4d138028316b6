using System.Collections;
using System.Numerics;
using BrantelFramework;
using Engine;
using Engine.UI;

namespace Game.Gameplay.World;

/// <summary>
/// A "+N" that rises and fades beside the score whenever the player's score grows, so the gain is seen
/// where it lands. A second rise while one floats starts its own float; both write until they end.
/// </summary>
public class FloatingScore : SceneComponent
{
    // Set by the template.
    internal PlayerScoreVariable playerScore;
    internal float _moveSpeed = 1f;
    internal float _duration = 1f;
    internal Vector3 _moveDirection = Vector3.UnitY;
    internal Label _scoreText;
    internal Image _imageCup;

    private Vector3 _startPosition;
    private Action _onChanged;

    protected override void Awake()
    {
        _startPosition = Transform.LocalPosition;
        _onChanged = OnScoreChanged;
    }

    protected override void OnEnable()
    {
        if (playerScore != null)
            playerScore.OnValueChanged += _onChanged;
    }

    protected override void OnDisable()
    {
        if (playerScore != null)
            playerScore.OnValueChanged -= _onChanged;
    }

    private void OnScoreChanged()
    {
        int added = playerScore.LastAddedValue;
        if (added == 0)
            return;
        SetShown(true);
        _scoreText.Text = "+" + added.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Transform.LocalPosition = _startPosition;
        StartRoutine(Float());
    }

    private IEnumerator Float()
    {
        var from = Transform.LocalPosition;
        var color = _scoreText.Color;
        float elapsed = 0f;
        while (elapsed < _duration)
        {
            elapsed += Time.DeltaTime;
            Transform.LocalPosition = from + _moveDirection * _moveSpeed * elapsed;
            var faded = new Color(color.R, color.G, color.B, 1f - Mathf.Clamp01(elapsed / _duration));
            _scoreText.Color = faded;
            if (_imageCup != null)
                _imageCup.Color = faded;
            yield return null;
        }
        SetShown(false);
    }

    private void SetShown(bool shown)
    {
        if (_imageCup != null)
            _imageCup.SceneObject.SetActive(shown);
        if (_scoreText != null)
            _scoreText.SceneObject.SetActive(shown);
    }
}
