namespace Salient.Game;

/// <summary>The picture and the name by which a variant is known on a card, in the lobby and in battle.</summary>
public static class CardFace
{
    /// <summary>Fills a card's "Img" and "Text". The label itself shrinks a long name, and then cuts it.</summary>
    public static void dress(Node card, string mainKey, PlayerStats.UnitVariant variant) =>
        dress(card, picture(mainKey, variant), variant.displayName);

    public static void dress(Node card, Sprite? picture, string name)
    {
        var image = card.At<Image>("Img");
        (image.Sprite, image.Enabled) = (picture, picture is not null);
        card.At<Label>("Text").Text = name;
    }

    /// <summary>That of the last add-on with a picture of its own, or else the nearest one up the tech tree.</summary>
    public static Sprite? picture(string mainKey, PlayerStats.UnitVariant variant)
    {
        var lobby = GlobalManager._mainUIManager;
        var found = variant.mods.Select(ownPicture).LastOrDefault(picture => picture is not null);
        if (found is null && variant is { isAG: true, mods: [var first, ..] })
            found = ownPicture(lobby.findAtPlaneParent(first, mainKey));
        return found ?? lobby.findImg(mainKey, recursive: true, useDetailDispName: true);

        Sprite? ownPicture(string key) => lobby.findImg(key, recursive: false, useDetailDispName: false);
    }
}
