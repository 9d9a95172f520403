namespace Tarnwik.Game.Core.Effects;

/// <summary>Flies its node along a line or a Bézier curve, scaling it on the way.</summary>
public class BezierFly : Component
{
    /// <summary>The degree of the path: 1 a line, 2 a curve by <see cref="pC1"/>, 3 by <see cref="pC2"/> as well.</summary>
    public int iType = 1;

    // The points of the path, in the world.
    public Vector3 pBegin;
    public Vector3 pC1;
    public Vector3 pC2;
    public Vector3 pEnd;

    /// <summary>Seconds.</summary>
    public float fDuration;
    public Ease pEase = Ease.Linear;
    public float fBeginScale;
    public float fEndScale;
    public bool bKillComplete;

    /// <summary>Runs after each step, with the progress from 0 to 1.</summary>
    public Action<BezierFly, float>? onUpdate;
    public Action<BezierFly>? onComplete;

    private Tween? m_pTweener;
    private float m_fTime;
    private bool m_bPause;
    private bool m_bInit;
    private Vector3 m_pBeginScale;
    private Vector3 m_pEndScale;

    public static Vector3 calcBezierPoint1(float t, Vector3 p0, Vector3 p1) => Vector3.Lerp(p0, p1, t);

    public static Vector3 calcBezierPoint2(float t, Vector3 p0, Vector3 p1, Vector3 p2) =>
        Vector3.Lerp(calcBezierPoint1(t, p0, p1), calcBezierPoint1(t, p1, p2), t);

    public static Vector3 calcBezierPoint3(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        Vector3.Lerp(calcBezierPoint2(t, p0, p1, p2), calcBezierPoint2(t, p1, p2, p3), t);

    /// <summary>Takes the two scales as they are now; the first flight does so by itself.</summary>
    public void init()
    {
        m_pBeginScale = new Vector3(fBeginScale);
        m_pEndScale = new Vector3(fEndScale);
        m_bInit = true;
    }

    /// <summary>Starts a flight, after completing one that is under way.</summary>
    public void play()
    {
        if (!m_bInit)
        {
            init();
        }

        m_pTweener?.Kill(complete: true);
        reset(bShow: true);
        m_pTweener = new Tween(this, fDuration, _onUpdate).WithEase(pEase).OnComplete(_onComplete);
    }

    public void reset(bool bShow)
    {
        m_bPause = false;
        m_fTime = 0;
        Node.Position = pBegin;
        Node.LocalScale = _getScale();
        Node.SetActive(bShow);
    }

    public void togglePause()
    {
        if (m_pTweener == null)
        {
            return;
        }

        m_bPause = !m_bPause;
        if (m_bPause)
        {
            m_pTweener.Pause();
        }
        else
        {
            m_pTweener.Play();
        }
    }

    public void stop(bool bComplete)
    {
        var flight = m_pTweener;
        Land();
        flight?.Kill(bComplete);
    }

    public float getTime() => m_fTime;

    public bool getPause() => m_bPause;

    private void _onUpdate(float progress)
    {
        m_fTime = progress;
        Node.Position = _getPoint();
        Node.LocalScale = _getScale();
        onUpdate?.Invoke(this, m_fTime);
    }

    private void _onComplete()
    {
        Land();
        onComplete?.Invoke(this);
    }

    private void Land()
    {
        m_pTweener = null;
        m_bPause = false;
        m_fTime = 0;
    }

    private Vector3 _getPoint() =>
        iType switch
        {
            1 => calcBezierPoint1(m_fTime, pBegin, pEnd),
            2 => calcBezierPoint2(m_fTime, pBegin, pC1, pEnd),
            3 => calcBezierPoint3(m_fTime, pBegin, pC1, pC2, pEnd),
            _ => Vector3.Zero,
        };

    private Vector3 _getScale() => m_pBeginScale + (m_pEndScale - m_pBeginScale) * m_fTime;
}
