namespace Salient.Engine;

// Events wait in a queue and are delivered in order at the start of the next step, so that no quick click is lost.
// Positions are pixels from the bottom left.
public sealed partial class Host
{
    private readonly List<InputEvent> pendingInput = [];
    private readonly PointerRouter router = new();

    private enum InputKind { Press, Move, Release, Leave, Wheel, KeyDown, KeyUp, Text, ReleaseAll }

    public void MoveMouse(Vector2 position) => MoveFinger(PointerRouter.MouseId, position);

    public void PressMouse(Vector2 position) => PressFinger(PointerRouter.MouseId, position);

    public void ReleaseMouse(Vector2 position) => ReleaseFinger(PointerRouter.MouseId, position);

    public void LeaveWindow() => pendingInput.Add(new(InputKind.Leave));

    /// <summary>Goes to what is under the mouse. A positive y is away from the user.</summary>
    public void TurnWheel(Vector2 notches) => pendingInput.Add(new(InputKind.Wheel, Value: notches));

    public void PressFinger(long id, Vector2 position) => pendingInput.Add(new(InputKind.Press, id, position));

    public void MoveFinger(long id, Vector2 position)
    {
        // A frame's run of movements counts as one, so that a drag does not depend on how often the device reports.
        for (var i = pendingInput.Count - 1; i >= 0 && pendingInput[i].Kind == InputKind.Move; i--)
            if (pendingInput[i].Id == id)
                pendingInput.RemoveAt(i);
        pendingInput.Add(new(InputKind.Move, id, position));
    }

    public void ReleaseFinger(long id, Vector2 position) => pendingInput.Add(new(InputKind.Release, id, position));

    /// <summary>Also takes the repeats of a held key.</summary>
    public void PressKey(Key key, KeyModifiers modifiers = KeyModifiers.None) =>
        pendingInput.Add(new(InputKind.KeyDown, Key: key, Modifiers: modifiers));

    public void ReleaseKey(Key key) => pendingInput.Add(new(InputKind.KeyUp, Key: key));

    public void TypeText(string text) => pendingInput.Add(new(InputKind.Text, Text: text));

    /// <summary>Lets go of every finger and key without a click, as when the window loses the focus.</summary>
    public void ReleaseAll() => pendingInput.Add(new(InputKind.ReleaseAll));

    private void DeliverInput()
    {
        router.BeginFrame();
        Keyboard.BeginFrame();
        try
        {
            for (var i = 0; i < pendingInput.Count; i++)
                Deliver(pendingInput[i]);
        }
        finally
        {
            pendingInput.Clear();
        }

        router.RefreshHover();
    }

    private void Deliver(InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Press: router.Press(input.Id, input.Value); break;
            case InputKind.Move: router.Move(input.Id, input.Value); break;
            case InputKind.Release: router.Release(input.Id, input.Value); break;
            case InputKind.Leave: router.LeaveWindow(); break;
            case InputKind.Wheel: router.TurnWheel(input.Value); break;
            case InputKind.KeyDown: Keyboard.Press(input.Key, input.Modifiers); break;
            case InputKind.KeyUp: Keyboard.Release(input.Key); break;
            case InputKind.Text: Keyboard.Type(input.Text); break;
            case InputKind.ReleaseAll:
                router.ReleaseAll();
                Keyboard.ReleaseAll();
                break;
        }
    }

    private readonly record struct InputEvent(
        InputKind Kind, long Id = 0, Vector2 Value = default, Key Key = default, string Text = "",
        KeyModifiers Modifiers = KeyModifiers.None);
}
