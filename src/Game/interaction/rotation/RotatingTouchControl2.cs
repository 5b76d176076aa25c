using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// A stirring control: after a touch on <see cref="touchArea"/>, while the finger is held, the handle faces the finger,
/// and each time the finger crosses the vertical line through the handle (twice per circle, at most every 0.1 s) a
/// step counts. States: waiting (area off) → played (area on) → stirring → waiting for the next touch → finished.
/// </summary>
public class RotatingTouchControl2 : MonoBehaviour
{
    public const float StepInterval = 0.1f;
    const float StepAngle = 30;

    public FloatEvent ValueChangeEvent = new();
    public MyMessage finMsg = new();
    public float durationTime = 1;
    public float completion;
    public bool isFinish;
    public bool startCheck;
    public float lastCheckTime;
    public ParticleSystem particle;
    public Transform rotateItem;
    public float ItemRotateAngle = -10;
    /// <summary>The handle's local rotation angles at the last step.</summary>
    public Vector3 lastTouchAngle;
    /// <summary>The area that starts a stir; inactive until <see cref="Play"/>.</summary>
    public GameObject touchArea;
    /// <summary>The handle that faces the finger.</summary>
    public Transform touchRotate;
    /// <summary>A hint faded out while stirring (may be empty).</summary>
    public Transform guideArrow;
    public float lastSoundTime;

    protected override void Start()
    {
        isFinish = false;
        if (touchArea != null)
        {
            var relay = touchArea.GetOrAddComponent<PointerDown>();
            relay.trigger.AddListener(StirStart);
            touchArea.SetActive(false);
        }
        if (touchRotate != null) lastTouchAngle = touchRotate.localEulerAngles;
    }

    void StirStart()
    {
        startCheck = true;
        if (guideArrow != null) MyTamsel.Fade(guideArrow, 0, 0.5f);
    }

    protected override void Update()
    {
        if (!startCheck) return;
        if (!Input.PointerHeld)
        {
            startCheck = false;
            if (guideArrow != null) MyTamsel.Fade(guideArrow, 1, 0.5f);
            return;
        }
        if (touchRotate == null) return;
        // Aimed within the handle's own plane: the pointer's world point lies at the camera's depth, and aiming at it
        // there would let the angle follow the finger all round, counting a step every few degrees.
        var forward = CoordinateConversion.Screen2World(Input.PointerPosition) - touchRotate.position;
        forward.z = 0;
        if (forward.sqrMagnitude < 1e-12f) return;
        touchRotate.rotation = LookRotation(forward, new Vector3(0, 0, -1));
        var angles = touchRotate.localEulerAngles;
        if (Time.time > lastCheckTime + StepInterval && MathF.Abs(angles.z - lastTouchAngle.z) > StepAngle)
        {
            RotateOneTime();
            lastTouchAngle = angles;
            lastCheckTime = Time.time;
        }
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = forward.normalized;
        var r = Vector3.Cross(up, f);
        if (r.sqrMagnitude < 1e-12f) return Quaternion.identity;
        r = r.normalized;
        var u = Vector3.Cross(f, r);
        // Columns right, up, forward.
        float m00 = r.x, m01 = u.x, m02 = f.x, m10 = r.y, m11 = u.y, m12 = f.y, m20 = r.z, m21 = u.z, m22 = f.z;
        float trace = m00 + m11 + m22;
        if (trace > 0)
        {
            float s = 0.5f / MathF.Sqrt(trace + 1);
            return new Quaternion((m21 - m12) * s, (m02 - m20) * s, (m10 - m01) * s, 0.25f / s);
        }
        if (m00 > m11 && m00 > m22)
        {
            float s = 2 * MathF.Sqrt(1 + m00 - m11 - m22);
            return new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        if (m11 > m22)
        {
            float s = 2 * MathF.Sqrt(1 + m11 - m00 - m22);
            return new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        float t = 2 * MathF.Sqrt(1 + m22 - m00 - m11);
        return new Quaternion((m02 + m20) / t, (m12 + m21) / t, 0.25f * t, (m10 - m01) / t);
    }

    public void RotateOneTime()
    {
        Debug.Log("RotateOneTime");
        if (particle != null)
        {
            particle.gameObject.SetActive(true);
            particle.Play();
        }
        if (Time.time > lastSoundTime + StepInterval)
        {
            MyPlaySound.Play("搅拌");
            lastSoundTime = Time.time;
        }
        RotatingTouchControl.TurnItem(rotateItem, ItemRotateAngle);
        completion += 0.1f / durationTime;
        ValueChangeEvent.Invoke(completion);
        if (completion >= 1 && !isFinish)
        {
            isFinish = true;
            finMsg?.SendMessage();
            Finish();
        }
    }

    public void Play() => GameObjectTools.SetActive(touchArea, true);

    public void Finish()
    {
        startCheck = false;
        GameObjectTools.SetActive(touchArea, false);
    }
}
