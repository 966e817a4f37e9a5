/*
 * Compares the links of each pack's assets with the entries that can be open beside it, and
 * reports entries made more than once within a pack. A link may always stay inside its own pack.
 */
namespace Salient.Content;

/// <summary>Every name leads to exactly one asset, in a pack that is open by the time it is needed.</summary>
internal static class LinkCheck
{
    /// <summary>
    /// These two may lean only on the built-in pack, as the other bundles are not yet open.
    /// </summary>
    private static readonly Pack[] OpenedFirst = [Pack.BuiltIn, Pack.Scene("entryScene")];

    public static IEnumerable<string> Problems(ILookup<Pack, StoredAsset> packs)
    {
        var builtIn = Entries([Pack.BuiltIn]);
        var shared = Entries([Pack.BuiltIn, .. Pack.Bundles]);

        foreach (var pack in packs)
        {
            var own = Entries([pack.Key]);
            foreach (var repeated in pack.CountBy(asset => asset.Entry).Where(entry => entry.Value > 1))
                yield return $"{pack.Key.File}: \"{repeated.Key}\" is made {repeated.Value} times.";

            var within = OpenedFirst.Contains(pack.Key) ? builtIn : shared;
            foreach (var asset in pack)
                foreach (var link in asset.Links.Where(link => !own.Contains(link) && !within.Contains(link)))
                    yield return $"{pack.Key.File}: \"{asset.Entry}\" refers to \"{link}\", which is in no open pack.";
        }

        // A lookup gives an empty sequence for a pack that it lacks, so links into such a pack are
        // reported.
        HashSet<string> Entries(Pack[] some) => [.. some.SelectMany(pack => packs[pack]).Select(asset => asset.Entry)];
    }
}
