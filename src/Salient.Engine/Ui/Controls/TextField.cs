namespace Salient.Engine;

/// <summary>One line of typed text. It takes the characters that the font can draw, and never reads tags in them.</summary>
public sealed class TextField : Control
{
    private const float BlinkPeriod = 1;

    [Authored] private string text = "";

    private int caretIndex;
    private float lastEditTime;

    /// <summary>Fills a clipping parent, in which it slides to keep the caret in view.</summary>
    [Authored] public Label Label { get; set; } = null!;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    [Authored] public Visual? Caret { get; set; }

    /// <summary>Seen while there is no text.</summary>
    [Authored] public Visual? Hint { get; set; }

    [Authored] public int MaxLength { get; set; } = 200;

    /// <summary>Takes the keyboard as soon as it is shown.</summary>
    [Authored] public bool FocusesWhenShown { get; set; }

    /// <summary>The player has changed the text.</summary>
    [Authored] public Signal<string> Edited { get; set; } = new();

    /// <summary>The player has pressed Enter.</summary>
    [Authored] public Signal<string> Submitted { get; set; } = new();

    public string Text { get => text; set => Show(value ?? "", int.MaxValue); }

    public bool HasFocus => Keyboard.Focus == this;

    protected override bool IsSelected => HasFocus;

    public void Focus()
    {
        if (IsWorking && Usable)
            (Keyboard.Focus, lastEditTime) = (this, Clock.RealTime);
    }

    internal void Insert(string typed)
    {
        var accepted = string.Concat(typed.Where(Font.Default.Has).Take(MaxLength - text.Length));
        Replace(caretIndex, caretIndex, accepted);
    }

    internal void Edit(Key key)
    {
        switch (key)
        {
            case Key.Backspace when caretIndex > 0: Replace(caretIndex - 1, caretIndex, ""); break;
            case Key.Delete when caretIndex < text.Length: Replace(caretIndex, caretIndex + 1, ""); break;
            case Key.Left: Show(text, caretIndex - 1); break;
            case Key.Right: Show(text, caretIndex + 1); break;
            case Key.Home: Show(text, 0); break;
            case Key.End: Show(text, text.Length); break;
            case Key.Escape: Keyboard.Focus = null; break;
            case Key.Enter: Submitted.Raise(text); break;
        }
    }

    protected override void Act(Pointer pointer)
    {
        Focus();
        var x = Label.Box.FromScreen(pointer.Position).X - Label.TextRect.X;
        Show(text, Enumerable.Range(0, text.Length + 1).MinBy(index => MathF.Abs(Label.WidthOf(index) - x)));
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show(text, text.Length);
        if (FocusesWhenShown)
            Focus();
    }

    protected override void OnDisable()
    {
        if (HasFocus)
            Keyboard.Focus = null;
        base.OnDisable();
    }

    protected override void OnLateUpdate()
    {
        RefreshLooks();
        var (caretX, width) = (Label.WidthOf(caretIndex), Label.Box.Width - (Caret?.Box.Width ?? 0));
        var slide = Math.Clamp(-Label.Box.Offset.X, caretX - MathF.Max(width, 0), caretX);
        Label.Box.Offset = new Vector2(-Math.Clamp(slide, 0, MathF.Max(Label.WidthOf(text.Length) - width, 0)), 0);

        Hint?.Enabled = text.Length == 0;
        Caret?.Enabled = HasFocus && (Clock.RealTime - lastEditTime) % BlinkPeriod < BlinkPeriod / 2;
        Caret?.Box.Offset = new Vector2(caretX, 0);
    }

    private void Replace(int start, int end, string insertion)
    {
        if (start == end && insertion.Length == 0)
            return;

        Show(text[..start] + insertion + text[end..], start + insertion.Length);
        Edited.Raise(text);
    }

    private void Show(string newText, int caret)
    {
        (text, caretIndex, lastEditTime) = (newText, Math.Clamp(caret, 0, newText.Length), Clock.RealTime);
        (Label.IsRich, Label.Text) = (false, text);
    }
}
