namespace Salient.Game;

// How a soldier is drawn: from sprite sheets if his set has an animation record, else from ten single pictures.
public sealed partial class NormalInfantryBrain
{
    public const int PictureCount = 10;

    private const int FirstRunningPicture = 2;
    private const int RunningPictures = 3;

    /// <summary>Seconds for which a shot, or a single running picture, shows.</summary>
    private const float animInterval = 0.15f;

    /// <summary>The picture at rest, by stance. The one after it shows the shot.</summary>
    private static readonly int[] restingPicture = [0, 5, 7];

    private Material infMat = null!;
    private Texture?[] infSprites = [];
    private Texture? deadSprite;
    private Routine? newAnimCo;

    public bool isAni => frames is not null;

    public void setStanceAnim(stance from, stance to)
    {
        if (!isDead)
            animate(isAni ? co_stanceAnimV2(from, to) : co_stanceAnim(to));
    }

    public void playFireAnim() => animate(isAni ? co_fireAnimV2() : co_fireAnim());

    private static string singlePicture(string spriteSet, int number) => $"{spriteSet}-{number}";

    private static Texture? picture(string? name) => ABManager.LoadBundleAsset<Texture>(ABManager.abNames.sprites, name);

    /// <summary>One animation plays at a time: each cuts the last one short.</summary>
    private void animate(IEnumerator<Wait> animation) => Restart(ref newAnimCo, animation);

    private void dress()
    {
        var squad = uc._stats._infS!;
        var spriteSet = squad.spriteSet![indexInUC];
        infMat = Node.Children[0].Need<Renderer>().OwnMaterial;

        if (GlobalManager.gameConfig.anim.TryGetValue(spriteSet, out var record))
        {
            dressInSheets(spriteSet, record);
            return;
        }

        infMat.Shader = GlobalManager.infShader;
        infSprites = [.. Enumerable.Range(1, PictureCount).Select(number => picture(singlePicture(spriteSet, number)))];
        deadSprite = picture(squad.deadSprite?.ElementAtOrDefault(indexInUC));
    }

    private void showDeath()
    {
        if (frames is null)
            infMat.MainTexture = deadSprite;
        else if (frames.dead is [_, ..] deadAnimName)
            animate(deadAnim(deadAnimName));
        else
            endingAnim(stance.prone);
    }

    private IEnumerator<Wait> co_stanceAnim(stance to)
    {
        if (to != stance.run)
        {
            infMat.MainTexture = infSprites[restingPicture[(int)to]];
            yield break;
        }

        yield return breakIntoRun();
        for (var stride = 0; ; stride = (stride + 1) % RunningPictures)
        {
            infMat.MainTexture = infSprites[FirstRunningPicture + stride];
            yield return Wait.Seconds(animInterval);
        }
    }

    private IEnumerator<Wait> co_fireAnim()
    {
        if (isRunning)
            yield break;

        var atRest = restingPicture[(int)_stance];
        infMat.MainTexture = infSprites[atRest + 1];
        yield return Wait.Seconds(animInterval);
        infMat.MainTexture = infSprites[atRest];
    }

    /// <summary>Each man sets off a moment after the next, so that a squad does not run in step.</summary>
    private Wait breakIntoRun() => normalPosSimp(Dice.Float(0, animInterval));
}
