namespace Salient.Game;

/// <summary>The records of "gameConf.json".</summary>
public static class GameConfig
{
    public sealed class GameConfigData
    {
        public MapData ArenaMap = null!;
        public MapData TrainingMap = null!;
        public OrderedDictionary<string, MapData> skirmishMap = null!;
        public OrderedDictionary<string, MapData> campaignMap = null!;
        public List<string> solName_ru1st = null!;
        public List<string> solName_ger1st = null!;
        public OrderedDictionary<string, AnimData> anim = null!;
        public OrderedDictionary<string, AnimDeadData> animDead = null!;
    }

    public sealed class MapData
    {
        public string key = null!;

        /// <summary>The thumbnail to show when no picture is named after the scene.</summary>
        public string? thumb;
        public string mapName = null!;
        public string sceneName = null!;
        public int basePoint;
        public int incPoint;
        public UnitStats.Year year;

        /// <summary>The bonus that the player gets at the first loss of each control point.</summary>
        public List<int>? cpPoints;

        /// <summary>0 German, 1 Soviet.</summary>
        public int country;

        /// <summary>Keys into "aiWave.json".</summary>
        public List<string>? strategy;
        public bool isAttack;
        public string? briefing;
    }

    /// <summary>Where the movements lie in a soldier's sprite sheets. A frame rate of 0 keeps the default one.</summary>
    public sealed class AnimData
    {
        public int runStage1Idx;
        public int runStage2Idx;
        public int runEndIdx;
        public int standReloadEndIdx;
        public int crouchReloadEndIdx;
        public int proneReloadEndIdx;
        public int crouchReloadStartIdx;
        public int proneReloadStartIdx;
        public int runFrameRate;
        public int standFrameRate;
        public int crouchFrameRate;
        public int proneFrameRate;
        public int standShiftEndIdx;
        public int crouchShiftEndIdx;
        public int proneShiftEndIdx;
        public int toCrouchOverride;
        public float scaleOverride;

        /// <summary>A key into <see cref="GameConfigData.animDead"/>.</summary>
        public string? dead;
    }

    public sealed class AnimDeadData
    {
        public bool isBackward;
        public int endIdx;
        public int framerate;
    }

    public static IEnumerable<MapData> allMaps(this GameConfigData config) =>
        [.. config.skirmishMap.Values, .. config.campaignMap.Values, config.TrainingMap, config.ArenaMap];
}
