namespace Halvorn.Framework.Events.Roulette;

/// <summary>The wheel starts to turn, for free or for an advert.</summary>
public sealed class Spin : IGameEvent;
