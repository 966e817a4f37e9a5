namespace Salient.Content;

/// <summary>The drawn signs of the theme. They are white, to be tinted.</summary>
public enum Icon
{
    Close, Back, Next, Left, Right, Plus, Minus, Check, Play, Pause, Stop, Gear, Restart, Exit, Trash, Pencil, Info, Warning,
    Lock, Expand, Video, Disc, Ring,

    Star, Cross, Medal, Rank, Flag, Map, Cards, Tree, Wrench, Book, Swords, Shield, Casualty, Crate, Brush, Hand,

    Infantry, Gun, Vehicle, Tank, Plane, Bomb, Shell, Crosshair, AutoTarget, Move, AttackMove, Facing, AutoFacing, Reverse,
    Unload, Reload,
}
