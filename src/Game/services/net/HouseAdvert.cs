using System.Globalization;
using Hangar.Engine;

namespace Hangar.Game;

/// <summary>A good house-advert reply: the image addresses by orientation, the package, the iOS id and the advert id.</summary>
public sealed record HouseAdvert(string LandscapeImage, string PortraitImage, string AdvertBag, string IosId, string AdvertId, JsonItem Data);
