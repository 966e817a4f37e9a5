/*
 * Tests how assets are packed into bundles, loaded with their links, let go from memory and read
 * again, and how scene files and preferences fare on disk. xUnit builds the class anew for each
 * case, so each has its own temporary folder and a host that streams from it. Most tests pack
 * assets in memory with Pack or Bundle.Pack, then load them by name; those about memory use
 * LoadTwice and a forced collection to see what is still held.
 */
using System.Runtime.CompilerServices;

namespace Salient.Engine.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly Host host;

    public BundleTests()
    {
        host = new Host(new HostOptions { StreamingFolder = folder.FullName });
        // File.WriteAllBytes makes no folders, so this one must exist before a test writes a
        // scene.
        folder.CreateSubdirectory("scenes");
    }

    public void Dispose()
    {
        // The host goes first, so that it is done with the folder before the folder is deleted.
        host.Dispose();
        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_stored_tree_comes_back_with_its_references_bindings_and_links()
    {
        var tree = new Node("tank") { Layer = Layer.Named("Armor") };
        // The link holds only a name; the material itself is packed in another bundle.
        var gunner = tree.AddChild("turret", Vector3.Up).Add(new Probe { Enabled = false, Look = Asset.Link<Material>("green") });
        var driver = tree.Add(new Probe { Target = gunner.Node, Friends = [gunner], Places = { ["home"] = Vector3.One } });
        driver.Poked.Bind(gunner, nameof(Probe.Raise), 2);
        // Mounted before the tree is loaded, so that the link to "green" has somewhere to be
        // found.
        var paints = Library.Mount(new Bundle("paints", Pack(new Material("green", "plain").Set("_Alpha", 0.5f))));

        var loaded = new Bundle("units", Pack(tree)).Load<Node>("tank")!;
        var (first, second) = (loaded.Need<Probe>(), loaded.At<Probe>("turret"));
        // Goes through the stored binding to the turret's probe with the argument 2, which is the
        // Number checked below.
        first.Poked.Raise();

        // The references must lead to nodes and probes within the loaded tree, not to those that
        // were packed.
        Assert.Equal(("Armor", Vector3.One, second.Node, second),
            (loaded.Layer.Name, first.Places["home"], first.Target, first.Friends[0]));
        Assert.Equal((2, false, Vector3.Up), (second.Number, second.Enabled, second.Node.LocalPosition));
        // The link gives the very object that the mounted bundle gives, not a second copy.
        Assert.Same(paints.Load<Material>("green"), second.Look);
        Assert.Equal(0.5f, second.Look!.GetFloat("_Alpha"));
    }

    [Fact]
    public void A_flipped_bit_is_reported_with_the_name_of_the_file()
    {
        var bytes = Pack(new Texture { Name = "ground", Encoded = new byte[4000] });
        bytes[2000] ^= 1;

        // Making the bundle and loading from it both stand inside the lambda, so the damage may be
        // reported at either step.
        Assert.Contains("sprites",
            Assert.Throws<AssetException>(() => new Bundle("sprites", bytes).Load<Texture>("ground")).Message);
        // A bundle cut short is refused by the constructor, before anything is asked of it.
        Assert.Throws<AssetException>(() => new Bundle("sprites", bytes[..2000]));
    }

    [Fact]
    public void A_scene_waits_to_be_allowed_in_and_replaces_all_but_the_persistent()
    {
        var scene = new Node("field");
        scene.AddChild("tree");
        File.WriteAllBytes(Path.Combine(folder.FullName, Library.SceneFile("field")), Pack(scene));
        var (old, manager) = (World.Add("old"), World.Add("manager"));
        World.Persist(manager);

        var load = World.Load("field", allowActivation: false);
        host.Run(1);
        // A whole second is enough to read the scene, yet without leave it stays at Ready and the
        // old scene lives on.
        Assert.Equal((SceneLoad.Ready, false, true), (load.Progress, load.IsDone, old.Exists()));

        load.AllowActivation = true;
        host.Step();
        // One step makes the switch, and Clock.Time starts again from 0 although a second had
        // already run.
        Assert.Equal(("field", 0f, false), (World.ActiveScene.Name, Clock.Time, old.Exists()));
        // The stored top node gives the scene its name but is no root itself: its child "tree" is,
        // followed by the persistent node.
        Assert.Equal(["tree", "manager"], World.Roots.Select(root => root.Name));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_decoded_picture_forgets_its_bytes_only_where_its_bundle_can_give_them_again(bool isMounted)
    {
        byte[] png = [137, 80, 78, 71, 1, 2, 3];
        var bundle = new Bundle("pictures", Pack(new Texture { Name = "flag", Width = 1, Height = 1, Encoded = png }));
        if (isMounted)
            Library.Mount(bundle);
        var picture = bundle.Load<Texture>("flag")!;

        picture.ForgetEncoded();

        Assert.Equal(png, picture.Encoded);
        // Mounted, each look at Encoded reads a new array, so two looks differ. Not mounted, the
        // bytes could not be found again, so the one array is kept and both looks give it.
        Assert.Equal(isMounted, !ReferenceEquals(picture.Encoded, picture.Encoded));
        Assert.Same(picture, bundle.Load<Texture>("flag"));
    }

    [Fact]
    public void A_scene_s_picture_forgets_its_bytes_and_reads_them_again_from_the_scene_s_file()
    {
        byte[] png = [137, 80, 78, 71, 4, 5, 6];
        var scene = new Node("field");
        scene.Add(new MeshRenderer { SharedMaterial = new Material("ground", "plain") { MainTexture = Asset.Link<Texture>("ground") } });
        // The picture is packed beside the scene in one file, so the link "ground" is met with no
        // bundle mounted.
        File.WriteAllBytes(Path.Combine(folder.FullName, Library.SceneFile("field")),
            Bundle.Pack([AssetWriter.Write(scene), AssetWriter.Write(new Texture { Name = "ground", Encoded = png })]));
        var picture = Library.ReadScene("field").Need<MeshRenderer>().SharedMaterial!.MainTexture!;

        picture.ForgetEncoded();

        Assert.Equal(png, picture.Encoded);
        // Two arrays with equal content show that the bytes were read anew and not kept.
        Assert.NotSame(picture.Encoded, picture.Encoded);
    }

    [Fact]
    public void Music_is_kept_only_while_it_is_held_and_read_again_after()
    {
        // About a million samples, or 2 MB, against 1000 for the shot. Only the last is not zero,
        // so finding 7 there at the end shows that the clip was read again to its end.
        var samples = new short[1 << 20];
        samples[^1] = 7;
        var bundle = new Bundle("sounds", Bundle.Pack([
            AssetWriter.Write(new SoundClip { Name = "music", Channels = 2, Samples = samples }),
            AssetWriter.Write(new SoundClip { Name = "shot", Samples = new short[1000] })]));

        var (music, shot) = (LoadTwice<SoundClip>(bundle, "music"), LoadTwice<SoundClip>(bundle, "shot"));
        GC.Collect();

        // Nothing in the test holds either clip by now: the long one is collected, while the short
        // one is kept by its bundle.
        Assert.Equal((false, true), (music.IsAlive, shot.IsAlive));
        Assert.Equal(7, bundle.Load<SoundClip>("music")!.Samples[^1]);
    }

    [Fact]
    public void A_new_scene_lets_go_of_what_nothing_holds_and_keeps_what_it_asks_for_again()
    {
        File.WriteAllBytes(Path.Combine(folder.FullName, Library.SceneFile("field")), Pack(new Node("field")));
        var bundle = Library.Mount(new Bundle("units", Bundle.Pack([
            AssetWriter.Write(new Mesh { Name = "hull", Indices = [0, 1, 2] }),
            AssetWriter.Write(new Mesh { Name = "crate", Indices = [2, 1, 0] })])));
        // Held by this local until the last use below, so the collection cannot take it; the crate
        // is left with only a weak reference.
        var hull = bundle.Load<Mesh>("hull");
        var crate = LoadTwice<Mesh>(bundle, "crate");

        World.Load("field");
        host.Step();
        GC.Collect();

        // The hull comes back as the same object after the change of scene, while the crate, which
        // nobody held, is gone.
        Assert.Equal((false, true), (crate.IsAlive, ReferenceEquals(hull, bundle.Load<Mesh>("hull"))));
        Assert.Equal([2, 1, 0], bundle.Load<Mesh>("crate")!.Indices);
        var askedAgain = LoadTwice<Mesh>(bundle, "crate");
        GC.Collect();
        // Asked for again after it was let go, the crate now outlives a collection with nobody
        // holding it.
        Assert.True(askedAgain.IsAlive);
    }

    [Fact]
    public void A_missing_scene_is_named_and_the_old_one_stays()
    {
        var old = World.Add("old");
        var load = World.Load("nowhere");

        host.Step();

        // A failed load still counts as done, so a caller must look at Error to tell it from a
        // success.
        Assert.True(load.IsDone && old.Exists());
        Assert.Contains("nowhere", load.Error!.Message);
    }

    [Theory]
    [InlineData(null, 2)]
    [InlineData("{\"quality\": ", 7)]
    public void Preferences_survive_a_restart_and_fall_back_when_unreadable(string? damage, int expected)
    {
        var options = new HostOptions { Device = new Device { DataFolder = folder.FullName } };
        // Disposing this host before the next is made stands for the restart.
        using (new Host(options))
            Preferences.Set("quality", 2);
        if (damage is not null)
            File.WriteAllText(Path.Combine(folder.FullName, Preferences.FileName), damage);

        // The fallback 7 differs from the stored 2, so the result tells whether the file was read
        // or given up as damaged.
        using (new Host(options))
            Assert.Equal(expected, Preferences.Get("quality", fallback: 7));
    }

    private static byte[] Pack(Asset asset) => Bundle.Pack([AssetWriter.Write(asset)]);

    /// <summary>Apart, so that nothing of the test's own frame holds the asset once this returns.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LoadTwice<T>(Bundle bundle, string name) where T : Asset
    {
        var asset = bundle.Load<T>(name);
        // The first result is still held here, so a second load must share it whatever the bundle
        // itself keeps.
        Assert.Same(asset, bundle.Load<T>(name));
        return new WeakReference(asset);
    }
}
