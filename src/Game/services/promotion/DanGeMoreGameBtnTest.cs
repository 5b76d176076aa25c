using Hangar.Engine;

namespace Hangar.Game;

/// <summary>Points its tile at one fixed app of the publisher, to be downloaded.</summary>
public class DanGeMoreGameBtnTest : MonoBehaviour
{
    public string bagName = "com.orvane.planepaint";
    public RecommendedGameDisplayItem item;

    protected override void Start()
    {
        if (item == null) return;
        item.link = bagName;
        item.ios_id = "2";
    }
}
