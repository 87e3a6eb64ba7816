#pragma shader OutlineX/Mask
#pragma blend sum
#define OWN_VERTEX

// Draws a part's silhouette into its target's tile: the part's space leads to the target's by model_ObjectToTarget,
// where model_MaskTransform centres and scales the target's bounds to fit the tile that model_MaskTile names.
uniform mat4 model_ObjectToTarget;
uniform mat4 cx_MaskLocalToWord;
uniform vec4 model_MaskTile = vec4(0.0, 0.0, 0.0, 1.0);
uniform vec4 model_MaskTransform = vec4(0.0, 0.0, 1.0, 0.0);

VARYING vec4 channel;

#ifdef VERTEX
void place()
{
    vec4 inTarget = model_ObjectToTarget * vec4(vertexPosition, 1.0);
    vec2 inTile = (inTarget.xy - model_MaskTransform.xy) * model_MaskTransform.z + 0.5;
    vec2 inTexture = (model_MaskTile.yz + inTile) * model_MaskTile.w;
    gl_Position = vec4(inTexture * 2.0 - 1.0, 0.0, 1.0);
    channel = vec4(equal(vec4(model_MaskTile.x), vec4(0.0, 1.0, 2.0, 3.0)));
    // Parts come without a tint of their own here: a white vertex colour is the norm, and transparency is the shape.
    tint = vec4(vertexColor.a);
#ifdef ANY_SOFT_MASK
    maskPosition = ((_WorldToMask * (cx_MaskLocalToWord * vec4(vertexPosition, 1.0))).xy - _SoftMaskRect.xy)
        / (_SoftMaskRect.zw - _SoftMaskRect.xy);
#endif
}
#endif

#ifdef FRAGMENT
vec4 shade()
{
    float coverage = texture(_MainTex, uv).a * tint.a;
    // Keeps the fragment's own alpha for the soft mask to scale, and spreads it into the tile's channel.
    return channel * coverage;
}
#endif
