using System.Collections;
using System.Numerics;
using JusticeRoad.Engine;

namespace JusticeRoad.Game;

/// <summary>A random shake of its object for a number of rendered frames; the offsets add up
/// from frame to frame.</summary>
public sealed class CameraShaker : Component
{
    float shakePower = 0.01f;

    public void Shake() => Shake(10, 1f);

    public void Shake(int time, float power) => StartRoutine(Shaking(time, power));

    IEnumerator Shaking(int time, float power)
    {
        for (int i = 0; i < time; i++)
        {
            var r = App.random;
            var step = new Vector3(r.Range(-shakePower, shakePower), r.Range(-shakePower, shakePower), r.Range(-shakePower, shakePower));
            gameObject.position += step * power;
            yield return null;
        }
        Vector3 p = gameObject.position;
        gameObject.position = new Vector3(p.X, p.Y, -10f);
    }
}
