namespace Salient.Engine;

/// <summary>
/// What is below this node moves or changes in most frames, such as marks that follow units across the map, so a backend
/// draws it afresh each frame rather than keeping a picture of it. Everything drawn before it is drawn afresh too.
/// </summary>
public sealed class LiveLayer : Widget;
