namespace Salient.Engine;

public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Enter, Escape, Backspace, Delete, Left, Right, Home, End,
}

/// <summary>The keys held with another. The shortcut key is Control, or Command on a Mac.</summary>
[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Shortcut = 2,
}

public static class Keyboard
{
    private static readonly HashSet<Key> Held = [];
    private static readonly HashSet<Key> Fresh = [];

    /// <summary>A text field has the focus, so the backend should deliver typed text.</summary>
    public static bool WantsText => Focus is not null;

    internal static TextField? Focus { get; set; }

    /// <summary>The key went down in this frame, even if it is up again already.</summary>
    public static bool WentDown(Key key) => Fresh.Contains(key);

    internal static void BeginFrame() => Fresh.Clear();

    internal static void Press(Key key, KeyModifiers modifiers)
    {
        if (Held.Add(key))
            Fresh.Add(key);
        if (Focus is { } field)
            PointerRouter.Guard(field, (key, modifiers), static (field, pressed) => field.Edit(pressed.key, pressed.modifiers));
    }

    internal static void Release(Key key) => Held.Remove(key);

    internal static void ReleaseAll() => Held.Clear();

    internal static void Type(string text)
    {
        if (Focus is { } field)
            PointerRouter.Guard(field, text, static (field, text) => field.Insert(text));
    }
}
