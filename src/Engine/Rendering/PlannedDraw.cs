namespace Hangar.Engine;

/// <summary>How one command of a draw list is drawn, as <see cref="DrawPlan"/> decides.</summary>
public enum PlannedDraw : byte { Skip, Blend, Opaque }
