using System.Diagnostics.CodeAnalysis;

namespace Salient.Game;

/// <summary>Holds the animations of all windows, on the manager object.</summary>
public sealed class uiWinAniContainer : Component
{
    /// <summary>A floating panel opening, a pop-up opening and a pop-up closing, in that order.</summary>
    [Authored] public WindowClip[] clips = [];

    public bool getRacAndClip(UIWindow.AnimType type, bool isShow, [NotNullWhen(true)] out WindowClip? clip)
    {
        clip = (type, isShow) switch
        {
            (UIWindow.AnimType.FuChuang, true) => clips[0],
            (UIWindow.AnimType.TanChuang, true) => clips[1],
            (UIWindow.AnimType.TanChuang, false) => clips[2],
            _ => null,
        };
        return clip != null;
    }
}
