namespace Salient.Testing;

/// <summary>
/// The mouse or one finger. A gesture is a sequence with an element for each frame that it takes, so that several paws can be
/// in the middle of theirs at once.
/// </summary>
internal sealed class Paw(Host host, long? finger)
{
    private IEnumerator<int>? gesture;
    private Vector2 position;

    public bool IsFree => gesture is null;

    /// <summary>Presses, rests, travels and lets go. With no frames for either, all of it falls into one frame.</summary>
    public void Stroke(Vector2 from, Vector2 to, int restFrames, int travelFrames) =>
        gesture = Frames(from, to, restFrames, travelFrames);

    public void Tap(Vector2 pixel, int frames) => Stroke(pixel, pixel, frames, 0);

    public void Advance()
    {
        if (gesture?.MoveNext() == false)
            gesture = null;
    }

    private IEnumerator<int> Frames(Vector2 from, Vector2 to, int restFrames, int travelFrames)
    {
        position = from;
        Send(host.PressMouse, host.PressFinger);
        for (var frame = -restFrames; frame < travelFrames; frame++)
        {
            yield return frame;
            if (frame < 0)
                continue;

            position = Vector2.Lerp(from, to, (frame + 1f) / travelFrames);
            Send(host.MoveMouse, host.MoveFinger);
        }

        position = to;
        Send(host.ReleaseMouse, host.ReleaseFinger);
    }

    private void Send(Action<Vector2> asMouse, Action<long, Vector2> asFinger)
    {
        if (finger is { } id)
            asFinger(id, position);
        else
            asMouse(position);
    }
}
