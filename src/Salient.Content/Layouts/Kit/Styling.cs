namespace Salient.Content.Layouts;

/// <summary>What a widget holds, how it looks and what it does. Each call gives its node back.</summary>
public static class Styling
{
    extension(Node node)
    {
        public Node Holding(params IEnumerable<Node> children)
        {
            foreach (var child in children)
                node.AddChild(child);
            return node;
        }

        public Node With(Component component) => node.Add(component).Node;

        /// <summary>Adjusts a component that the node has.</summary>
        public Node Set<T>(Action<T> adjust) where T : Component
        {
            adjust(node.Need<T>());
            return node;
        }

        /// <summary>Hands out a component of the node, for a field or a binding elsewhere in the layout.</summary>
        public Node Keep<T>(out T component) where T : Component => (component = node.Need<T>()).Node;

        public Node Named(string name)
        {
            node.Name = name;
            return node;
        }

        public Node Hidden()
        {
            node.Active = false;
            return node;
        }

        public Node Tinted(Color color) => node.Set<Visual>(visual => visual.Color = color);

        public Node Bold() => node.Set<Label>(label => label.Bold = true);

        public Node Muted() => node.Tinted(Palette.Muted);

        /// <summary>For text that stands on the map or on a picture.</summary>
        public Node Shadowed() => node.Set<Label>(label => label.Shadow = Palette.Shadow);

        /// <summary>For a label that shows what a player has typed: tags in it are only text.</summary>
        public Node Verbatim() => node.Set<Label>(label => label.IsRich = false);

        /// <summary>The pointer passes through the node and everything that it holds by now.</summary>
        public Node Passive()
        {
            foreach (var visual in node.GetAllBelow<Visual>(includeInactive: true))
                visual.CatchesPointer = false;
            return node;
        }

        /// <summary>Gives the node a toggle group, which the toggles that it holds by now join.</summary>
        public Node Exclusive(bool allowsNone = false)
        {
            var group = node.Add(new ToggleGroup { AllowsNone = allowsNone });
            foreach (var toggle in node.GetAllBelow<Toggle>(includeInactive: true))
                toggle.Group ??= group;
            return node;
        }

        /// <summary>Makes a window that stays where it is placed. A dialog animates its panel and not its veil.</summary>
        public Node AsWindow(UIWindow.AnimType animation = UIWindow.AnimType.None, bool shown = false) => node.With(new UIWindow
        {
            animType = animation, hideOnStart = !shown, resetPositionOnStart = false, entity = node.Find("Panel"),
        });

        public Node SwitchedOn() => node.Set<Toggle>(toggle => toggle.IsOn = true);

        /// <summary>Stores a call of a public method, which survives the clearing of the button's listeners.</summary>
        public Node OnClick(Component target, string method) =>
            node.Set<Button>(button => button.Clicked.Bind(target, method));
    }
}
