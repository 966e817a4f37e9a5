namespace Salient.Engine;

/// <summary>Stands in for the ground: the shadows of the meshes below this node fall on the node's own level plane.</summary>
public sealed class ShadowCatcher : Component;
