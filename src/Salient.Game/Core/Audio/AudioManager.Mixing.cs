using static Salient.Game.UnitStats;

namespace Salient.Game;

// Each frame: find out which loops are heard, then hand the few sources to the most important of them.
public sealed partial class AudioManager
{
    private const float OffScreenVolume = 0.5f;

    private void process(LoopBank bank)
    {
        bank.heard.Clear();
        for (var i = 0; i < bank.inUse.Count; i++)
        {
            var loop = bank.inUse.GetAt(i).Value;
            loop.ucs.RemoveAll(static uc => !uc.isAlive());
            if (loop.ucs.Count == 0 || curTime > loop.disappearTime)
                bank.dropAt(i--);
            else if (listenTo(loop) || fadeOut(loop))
                bank.enqueue(loop);
        }

        // Frozen time never ends a loop, so a burst would rattle on for as long as the battle is paused.
        var budget = Clock.Scale > 0 ? bank.budget : 0;
        for (var i = 0; i < bank.heard.Count; i++)
        {
            if (i < budget)
                sound(bank, bank.heard[i]);
            else
                bank.heard[i].aSrc?.Stop();
        }
    }

    /// <summary>Places the loop among its audible units, and tells whether there are any.</summary>
    private bool listenTo(auStats loop)
    {
        var alwaysHeard = loop.al == AudioLevel._0;
        if (!alwaysHeard && !shouldPlayAudio(loop.al))
            return false;

        var (sum, count) = (0f, 0);
        for (var i = loop.ucs.Count - 1; i >= 0; i--)
        {
            var uc = loop.ucs[i];
            if (!alwaysHeard && !isOnScreen(uc))
                continue;

            sum += alwaysHeard ? nearestScreenX(uc) : uc.screenPos.X;
            count++;
            loop.actualVol = isOnScreen(uc) ? loop.maxVol : loop.maxVol * OffScreenVolume;
        }

        if (count > 0)
            (loop.screenPos, loop.unloadTime) = (sum / count, 0);
        return count > 0;
    }

    private float nearestScreenX(UnitContainer uc) =>
        sc.Exists() ? Math.Clamp(sc.mainCam.WorldToScreen(uc.Node.Position).X, 0, Screen.Width) : Screen.Width / 2f;

    /// <summary>Tells whether a loop that nobody hears any more is still dying away.</summary>
    private bool fadeOut(auStats loop)
    {
        if (loop.unloadTime == 0)
            loop.unloadTime = curTime + LERP_TIME;
        if (loop.unloadTime < 0 || loop.aSrc is not { Clip: not null } source)
            return false;
        if (curTime <= loop.unloadTime)
            return source.IsPlaying;

        silence(source);
        loop.unloadTime = 0;
        return false;
    }

    private void sound(LoopBank bank, auStats loop)
    {
        var source = loop.aSrc ??= bank.pool.TryDequeue(out var idle) ? idle : newLoopSource(bank.kind);
        var fadeIn = 1 - Maths.Clamp01((loop.startTime - curTime) / ENGINE_START_TIME);
        var fadeAway = loop.unloadTime > 0 ? Maths.Clamp01((loop.unloadTime - curTime) / LERP_TIME) : 1;

        source.Clip ??= loop.clip ?? loadClip(bank.kind, loop.key);
        source.Pan = panAt(loop.screenPos);
        source.Volume = fadeIn * fadeAway * loop.actualVol * getCamPercent(loop.al);
        if (!source.IsPlaying)
            source.Play();
    }

    private SoundSource newLoopSource(aType kind) =>
        Node.Add(new SoundSource { Loops = true, Group = kind == aType.fire ? fireMG : vehMG });

    private static void silence(SoundSource source)
    {
        source.Stop();
        source.Clip = null;
    }

    /// <summary>The loops of one kind, and the sources that they share.</summary>
    private sealed class LoopBank(aType kind, int budget)
    {
        public readonly aType kind = kind;
        public readonly int budget = budget;
        public readonly OrderedDictionary<string, auStats> inUse = [];
        public readonly Queue<SoundSource> pool = [];

        /// <summary>This frame's loops in the order in which they are served: by level, then by volume, then by age.</summary>
        public readonly List<auStats> heard = [];

        public auStats loopOf(string key, AudioLevel level, float volume, SoundClip? clip = null) =>
            inUse.TryGetValue(key, out var loop) ? loop : inUse[key] = new auStats(key, level, volume, clip);

        public void enqueue(auStats loop)
        {
            var place = heard.Count;
            while (place > 0 && goesBefore(loop, heard[place - 1]))
                place--;
            heard.Insert(place, loop);
        }

        public void dropAt(int index)
        {
            var source = inUse.GetAt(index).Value.aSrc;
            inUse.RemoveAt(index);
            if (source is null)
                return;

            silence(source);
            if (pool.Count < budget)
                pool.Enqueue(source);
            else
                source.Remove();
        }

        private static bool goesBefore(auStats x, auStats y) => x.al == y.al ? x.actualVol < y.actualVol : x.al < y.al;
    }
}
