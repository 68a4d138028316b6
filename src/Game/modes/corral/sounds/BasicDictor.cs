namespace Game.Scripts.Sounds;

/// <summary>Speaks voice phrases one at a time: a phrase asked for while another plays waits for its end.</summary>
public static class BasicDictor
{
    private static Sound _currentPhrase;

    public static Sound SayPhrase(string name, Action callback)
    {
        if (_currentPhrase != null && _currentPhrase.IsPlaying)
        {
            _currentPhrase.OnComplete(() => SayPhrase(name, callback));
            return _currentPhrase;
        }
        _currentPhrase = SoundsController.PlayVoice(name);
        if (callback != null) _currentPhrase.OnComplete(callback);
        return _currentPhrase;
    }

    internal static void ResetStatics() => _currentPhrase = null;
}
