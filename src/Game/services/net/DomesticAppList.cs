using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A good app-list reply of the domestic service: "data"."num" and the app objects as they arrived.</summary>
public sealed record DomesticAppList(int Num, IReadOnlyList<JsonItem> Apps);
