/*
 * Gives components an enabled switch whose setter reports real changes to the current Runtime.
 */
using System.Collections;

namespace Hangar.Engine;

public abstract class Behaviour : Component
{
    bool enabled_ = true;
    public bool enabled
    {
        get => enabled_;
        set
        {
            // An unchanged value or a destroyed component sends no notice to the Runtime.
            if (enabled_ == value || destroyed) return;
            enabled_ = value;
            Runtime.StructureChanged();
            Runtime.Current.OnBehaviourEnabledChanged(this, value);
        }
    }
    public bool isActiveAndEnabled => enabled_ && !destroyed && gameObject.activeInHierarchy;
    internal override bool CanBeDisabled => true;
    internal override bool IsEnabled => enabled_;
}
