/*
 * Fades by lowering a timer from fadeTime and deriving the alpha from what is left of it. Both
 * Fade overloads only set fields and raise doFade; OnFrame picks the request up, so a new call
 * during a fade restarts it. The colour is written after that step, so the material gets the
 * current frame's alpha.
 */
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Writes a colour into its renderer's own material every frame and fades its alpha on request.</summary>
public sealed class ShaderColorHelper : Behaviour
{
    public Color shaderColor = Color.White;
    public bool doFade;
    public float fadeTime = 1f;
    public float startAlpha = 1f;
    public float endAlpha;
    public MeshRenderer? myRenderer;
    /// <summary>
    /// Below zero means no fade is running.
    /// </summary>
    [NotSaved]
    private float _fadeTimer = -1f;

    protected override void OnStarted()
    {
        myRenderer = Entity.GetComponent<MeshRenderer>();
        SetShaderColor();
    }

    public void SetShaderColor()
    {
        if (myRenderer.Exists())
        {
            myRenderer.Material?.SetColor("_Color", shaderColor);
        }
    }

    protected override void OnFrame()
    {
        if (doFade)
        {
            shaderColor = shaderColor.WithAlpha(startAlpha);
            _fadeTimer = fadeTime;
            doFade = false;
        }
        else if (_fadeTimer >= 0f)
        {
            _fadeTimer -= Time.Delta;
            // With fadeTime 1 and 0.25 left, k is 0.75. The last step takes the timer below zero,
            // and the clamp then makes the alpha land exactly on endAlpha.
            var k = 1f - Math.Clamp(_fadeTimer / fadeTime, 0f, 1f);
            shaderColor = shaderColor.WithAlpha(startAlpha + ((endAlpha - startAlpha) * k));
        }
        SetShaderColor();
    }

    public void Fade() => doFade = true;

    public void Fade(float inTime, float inStartAlpha, float inEndAlpha)
    {
        fadeTime = inTime;
        startAlpha = inStartAlpha;
        endAlpha = inEndAlpha;
        doFade = true;
    }
}
