namespace Salient.Content;

/// <summary>The surfaces of the theme.</summary>
public enum Skin
{
    Panel, Dialog, Glass, Well, WellFocused, Card, CardHovered, CardSelected,
    Button, ButtonHovered, ButtonPressed, ButtonSelected, ButtonDisabled,
    Brass, BrassHovered, BrassPressed, BrassDisabled, Red, RedHovered, RedPressed,
    Tab, TabHovered, TabSelected, Row, RowHovered, RowSelected, TopBar, BottomBar,

    // White, to be tinted: a flat chip, a shaded bar, a hollow frame, and fades that thin out to the right and upwards.
    Chip, Gauge, Frame, FadeRight, FadeUp,
}

public static class ThemeSprites
{
    public static Sprite Sprite(this Skin skin) => Asset.Link<Sprite>($"skin{skin}");

    public static Sprite Sprite(this Icon icon) => Asset.Link<Sprite>($"icon{icon}");
}
