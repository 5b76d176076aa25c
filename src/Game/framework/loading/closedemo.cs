/*
 * Ends the running application as soon as CloseDemo is called, without asking first.
 */
using System.Collections;
using Hangar.Engine;

namespace Hangar.Game;

#pragma warning disable CS8981 // the component keeps its scene-data name
/// <summary>Quits the application.</summary>
public class closedemo : MonoBehaviour
{
    public void CloseDemo() => Application.Quit();
}
