namespace Platform.Review;

/// <summary>One step of the review flow; a routine waits on <see cref="IsDone"/>.</summary>
public class ReviewOperation
{
    public bool IsDone { get; private set; }

    public ReviewErrorCode Error { get; private set; }

    internal void Complete(ReviewErrorCode error)
    {
        Error = error;
        IsDone = true;
    }
}

/// <summary>A review step that yields a result when it ends without an error.</summary>
public sealed class ReviewOperation<T> : ReviewOperation where T : class
{
    private T result;

    public T GetResult() => result;

    internal void Complete(T value, ReviewErrorCode error)
    {
        result = error == ReviewErrorCode.NoError ? value : null;
        Complete(error);
    }
}
