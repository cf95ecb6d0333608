namespace Ombrix.Engine;

/// <summary>Marks the scene's light. Everything that the engine draws is flat and unlit, so it changes no pixel.</summary>
public sealed class Light : Component;
