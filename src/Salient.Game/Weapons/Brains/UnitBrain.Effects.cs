namespace Salient.Game;

// What a shot looks and sounds like at the muzzle.
public abstract partial class UnitBrain
{
    private const string LoopPrefix = "cont_";
    private const float LongestBeat = 0.2f;

    /// <summary>The volume of the weapon's sounds.</summary>
    [Authored] public float maxVol = 1;

    /// <summary>An effect to play at the muzzle in place of a flash, such as a jet of flame.</summary>
    [Authored] public Node? fireParticle;

    /// <summary>The muzzle flashes, by barrel.</summary>
    [Authored] public List<Node> fireParticleImg = [];

    /// <summary>The pictures of crew and gun that flinch at a shot.</summary>
    protected List<imgRecoilHelper> imgRecoil = [];

    /// <summary>How far the barrels slide back, if they do.</summary>
    private float? barrelBottomZ;
    private SoundClip? fireSound;
    private Routine? fireParticleCo;

    protected bool hardRecoil => barrelBottomZ is not null;

    protected bool fireSoundIsContinuous => armProfile.fireSound?.StartsWith(LoopPrefix, StringComparison.Ordinal) == true;

    /// <summary>Seconds for each movement of a flash or a recoil.</summary>
    private float beat => Math.Min(armProfile.shiftTime / 2, LongestBeat);

    public void setFireParticle(Node? effect) => fireParticle = effect;

    public void playFireSound()
    {
        if (armProfile.fireSound is not [_, ..] name)
            return;

        fireSound ??= ABManager.LoadBundleAsset<SoundClip>(ABManager.abNames.firesound, name);
        if (fireSoundIsContinuous)
            AudioManager.instance.scheduleFire(name, fireSound, armProfile.shiftTime, uc, armProfile.fireSoundPriority, maxVol);
        else
            AudioManager.instance.playFire(name, fireSound, uc, armProfile.fireSoundPriority, maxVol);
    }

    public void playParticle(int fireIndex)
    {
        if (fireParticle is not null)
        {
            if (StaticsContainer.addDeadParticle() && barrelSpawnTrans[fireIndex] is { } muzzle)
                (muzzle.Children is [var kept, ..] ? kept : fireParticle.Clone(muzzle)).GetBelow<ParticleEmitter>()?.Play();
        }
        else if (fireParticleImg.Count > 0 && !(fireSoundIsContinuous && fireParticleCo is { IsRunning: true }))
        {
            putOutFlashes();
            fireParticleCo = Run(co_playParticle(fireIndex));
        }
    }

    /// <summary>Ends the look of automatic fire. Its sound dies away by itself once the shots stop.</summary>
    public void stopFireSoundNParticle()
    {
        if (imgRecoil.Count > 0 && fireSoundIsContinuous)
            imgRecoil.ForEach(static picture => picture.stopRecoil());
        putOutFlashes();
    }

    public void clearBarrelSpawn()
    {
        foreach (var muzzle in barrelSpawnTrans)
            if (muzzle.Exists())
                GlobalManager.destroyAllChild(muzzle);
    }

    /// <summary>Slides one barrel, or all of a salvo, back and home again.</summary>
    public IEnumerator<Wait> playRecoil(int recoilIndex, bool isSalvo) => Blend.Over(2 * beat, progress =>
    {
        var travel = (barrelBottomZ ?? 0) * (1 - MathF.Abs(2 * progress - 1));
        for (var i = 0; i < barrel.Count; i++)
            if (isSalvo || i == recoilIndex)
                barrel[i]?.LocalPosition = new Vector3(0, 0, travel);
    });

    protected void flinch(float interval, bool isContinuous)
    {
        foreach (var picture in imgRecoil)
            picture.playRecoil(interval, isContinuous);
    }

    /// <summary>A flash swells, holds and fades for a beat each. Automatic fire goes on from barrel to barrel.</summary>
    private IEnumerator<Wait> co_playParticle(int index)
    {
        do
        {
            var flash = fireParticleImg[index++ % fireParticleImg.Count];
            for (var beats = 0f; beats < 3; beats += Clock.Delta / beat)
            {
                light(flash, Math.Min(beats, 3 - beats));
                yield return Wait.Frame;
            }

            light(flash, 0);
        }
        while (fireSoundIsContinuous);
    }

    private void putOutFlashes()
    {
        if (fireParticleCo is null)
            return;

        fireParticleCo.Stop();
        fireParticleCo = null;
        fireParticleImg.ForEach(static flash => light(flash, 0));
    }

    private static void light(Node flash, float strength) =>
        flash.Need<Renderer>().OwnMaterial.Set(GlobalManager._Alpha, Maths.Clamp01(strength));
}
