using System.Text.Json.Serialization;

namespace Salient.Game;

public sealed partial class PlayerStats
{
    /// <summary>The root of the save, and of the new player's defaults.</summary>
    public sealed class PlayerData : IJsonOnDeserialized
    {
        public int version;

        /// <summary>The device on which the save was made; empty until it has been.</summary>
        public string? id;
        public OrderedDictionary<string, int> resources = [];
        public OrderedDictionary<string, Deck> decks = [];

        /// <summary>By main unit, then by variant key: the name that the player gave the variant, or "".</summary>
        public OrderedDictionary<string, OrderedDictionary<string, string>> unitVariants = [];

        // A stored null stands for an empty collection.
        void IJsonOnDeserialized.OnDeserialized() =>
            (resources, decks, unitVariants) = (resources ?? [], decks ?? [], unitVariants ?? []);
    }

    public sealed class Deck : IJsonOnDeserialized
    {
        /// <summary>A deck without a name is shown by its key.</summary>
        public string? deckName;

        /// <summary>0 German, 1 Soviet.</summary>
        public int country;
        public UnitStats.Year year;

        /// <summary>Each row's cards in slot order (see <see cref="CardEntry"/>). A row without cards may be absent.</summary>
        public OrderedDictionary<UnitStats.DeckUnitType, List<string>> info = [];

        /// <summary>It is never drawn as a random enemy deck.</summary>
        public bool skipPick;

        void IJsonOnDeserialized.OnDeserialized() => info ??= [];
    }

    /// <summary>What the screens need to know of a variant. It is worked out from the key and never saved.</summary>
    public sealed class UnitVariant
    {
        public string displayName = "";

        /// <summary>Its add-on keys, in the order in which they are merged.</summary>
        public List<string> mods = [];
        public bool isHigh;

        /// <summary>A plane with a weapon for ground targets.</summary>
        public bool isAG;
    }
}
