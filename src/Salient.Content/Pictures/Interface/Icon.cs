namespace Salient.Content;

/// <summary>The drawn signs of the theme. They are white, to be tinted.</summary>
public enum Icon
{
    Close, Back, Next, Left, Up, Right, Down, Plus, Minus, Check, Play, Pause, Stop, Menu, Gear, Restart, Exit, Trash,
    Pencil, Save, Info, Warning, Forbid, Lock, Eye, Expand, Clock, Music, Speaker, Video, Disc, Ring,

    Star, Cross, Medal, Rank, Flag, Map, Cards, Tree, Wrench, Book, Swords, Shield, Casualty, Crate, Fuel, Ingot, Brush,
    Hand,

    Infantry, Gun, Vehicle, Tank, Plane, Bomb, Shell, Burst, Crosshair, AutoTarget, Move, AttackMove, Facing, AutoFacing,
    Reverse, Unload, Reload,
}
