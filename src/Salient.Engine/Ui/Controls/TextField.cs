namespace Salient.Engine;

/// <summary>
/// One line of typed text. It takes the characters that the font can draw, and never reads tags in them. It answers the
/// keys of a desktop: Shift with the arrows, Home and End selects, the shortcut key steps by words and with A, C, X and V
/// selects all, copies, cuts and pastes through the device's clipboard; a drag over the text selects too.
/// </summary>
public sealed class TextField : Control, IDragHandler
{
    private const float BlinkPeriod = 1;

    [Authored] private string text = "";

    private int caretIndex;
    private float lastEditTime;
    private bool wasDragged;

    /// <summary>Fills a clipping parent, in which it slides to keep the caret in view.</summary>
    [Authored] public Label Label { get; set; } = null!;

    /// <summary>A child of the label, anchored to its left edge.</summary>
    [Authored] public Visual? Caret { get; set; }

    /// <summary>A child of the label, anchored to its left edge, that shades the selected text.</summary>
    [Authored] public Visual? Selection { get; set; }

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

    public int CaretIndex => caretIndex;

    /// <summary>The other end of the selection from the caret; the caret's own place when nothing is selected.</summary>
    public int SelectionAnchor { get; private set; }

    public string SelectedText => text[SelectionStart..SelectionEnd];

    public bool HasFocus => Keyboard.Focus == this;

    protected override bool IsSelected => HasFocus;

    private int SelectionStart => Math.Min(SelectionAnchor, caretIndex);

    private int SelectionEnd => Math.Max(SelectionAnchor, caretIndex);

    private bool HasSelection => SelectionAnchor != caretIndex;

    public void Focus()
    {
        if (IsWorking && Usable)
            (Keyboard.Focus, lastEditTime) = (this, Clock.RealTime);
    }

    public void OnDragStart(Pointer pointer)
    {
        if (!Usable)
            return;

        Focus();
        Show(text, IndexAt(pointer.Position), anchor: IndexAt(pointer.PressPosition));
        wasDragged = true;
    }

    public void OnDrag(Pointer pointer)
    {
        if (wasDragged)
            Show(text, IndexAt(pointer.Position), SelectionAnchor);
    }

    /// <summary>Comes after the click that ends a drag over the field, which must leave the selection as it is.</summary>
    public void OnDragEnd(Pointer pointer) => wasDragged = false;

    /// <summary>Typing replaces the selection.</summary>
    internal void Insert(string typed)
    {
        var room = MaxLength - text.Length + SelectionEnd - SelectionStart;
        Replace(SelectionStart, SelectionEnd, string.Concat(typed.Where(Font.Default.Has).Take(Math.Max(room, 0))));
    }

    internal void Edit(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        var (extends, shortcut) = (modifiers.HasFlag(KeyModifiers.Shift), modifiers.HasFlag(KeyModifiers.Shortcut));
        switch (key)
        {
            case Key.Backspace or Key.Delete when HasSelection:
                Replace(SelectionStart, SelectionEnd, "");
                break;
            case Key.Backspace:
                Replace(shortcut ? WordStartBefore(caretIndex) : Math.Max(caretIndex - 1, 0), caretIndex, "");
                break;
            case Key.Delete:
                Replace(caretIndex, shortcut ? WordEndAfter(caretIndex) : Math.Min(caretIndex + 1, text.Length), "");
                break;
            case Key.Left:
                MoveCaret(shortcut ? WordStartBefore(caretIndex) : Step(extends, SelectionStart, caretIndex - 1), extends);
                break;
            case Key.Right:
                MoveCaret(shortcut ? WordEndAfter(caretIndex) : Step(extends, SelectionEnd, caretIndex + 1), extends);
                break;
            case Key.Home: MoveCaret(0, extends); break;
            case Key.End: MoveCaret(text.Length, extends); break;
            case Key.A when shortcut: Show(text, text.Length, anchor: 0); break;
            case Key.C when shortcut: Copy(); break;
            case Key.X when shortcut && Copy(): Replace(SelectionStart, SelectionEnd, ""); break;
            case Key.V when shortcut: Insert(OneLine(Device.Current.Clipboard)); break;
            case Key.Escape: Keyboard.Focus = null; break;
            case Key.Enter: Submitted.Raise(text); break;
        }
    }

    protected override void Act(Pointer pointer)
    {
        Focus();
        if (!wasDragged)
            Show(text, IndexAt(pointer.Position));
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

        Selection?.Enabled = HasFocus && HasSelection;
        if (Selection is { Enabled: true })
        {
            var (from, to) = (Label.WidthOf(SelectionStart), Label.WidthOf(SelectionEnd));
            (Selection.Box.Offset, Selection.Box.Width) = (new Vector2(from, 0), to - from);
        }
    }

    /// <summary>Pasted lines run on as one, since a field holds a single line.</summary>
    private static string OneLine(string pasted) =>
        string.Join(' ', pasted.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>An arrow without Shift first drops the selection, at the end that it points to.</summary>
    private int Step(bool extends, int selectionEdge, int step) => extends || !HasSelection ? step : selectionEdge;

    private bool Copy()
    {
        if (!HasSelection)
            return false;

        Device.Current.Clipboard = SelectedText;
        return true;
    }

    private void MoveCaret(int index, bool extends) => Show(text, index, extends ? SelectionAnchor : null);

    private int WordStartBefore(int index)
    {
        while (index > 0 && char.IsWhiteSpace(text[index - 1]))
            index--;
        while (index > 0 && !char.IsWhiteSpace(text[index - 1]))
            index--;
        return index;
    }

    private int WordEndAfter(int index)
    {
        while (index < text.Length && char.IsWhiteSpace(text[index]))
            index++;
        while (index < text.Length && !char.IsWhiteSpace(text[index]))
            index++;
        return index;
    }

    private int IndexAt(Vector2 pixel)
    {
        var x = Label.Box.FromScreen(pixel).X - Label.TextRect.X;
        return Enumerable.Range(0, text.Length + 1).MinBy(index => MathF.Abs(Label.WidthOf(index) - x));
    }

    private void Replace(int start, int end, string insertion)
    {
        if (start == end && insertion.Length == 0)
        {
            Show(text, start);
            return;
        }

        Show(text[..start] + insertion + text[end..], start + insertion.Length);
        Edited.Raise(text);
    }

    /// <summary>Without an anchor the selection collapses onto the caret.</summary>
    private void Show(string newText, int caret, int? anchor = null)
    {
        (text, caretIndex, lastEditTime) = (newText, Math.Clamp(caret, 0, newText.Length), Clock.RealTime);
        SelectionAnchor = Math.Clamp(anchor ?? caretIndex, 0, text.Length);
        (Label.IsRich, Label.Text) = (false, text);
    }
}
