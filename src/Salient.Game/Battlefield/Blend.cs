namespace Salient.Game;

public static class Blend
{
    /// <summary>
    /// Calls <paramref name="apply"/> once a frame with the share of game time that has passed, from 0 to exactly 1.
    /// </summary>
    public static IEnumerator<Wait> Over(float seconds, Action<float> apply)
    {
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.Delta)
        {
            apply(elapsed / seconds);
            yield return Wait.Frame;
        }

        apply(1);
    }
}
