// Comes after every shader. One that defines OWN_VERTEX supplies `void place()`, which may change any output.

#ifdef VERTEX
void main()
{
    vec4 position = vec4(vertexPosition, 1.0);
    gl_Position = objectToClip * position;
    tint = premultiplied(vertexColor * _Color);
    uv = vertexUV * _MainTex_ST.xy + _MainTex_ST.zw;
    uv2 = vertexUV2;
#ifdef RECT_CLIP
    canvasPosition = (_World2Canvas * (objectToWorld * position)).xy;
#endif
#ifdef SOFT_MASK
    maskPosition = ((_WorldToMask * (objectToWorld * position)).xy - _SoftMaskRect.xy) / (_SoftMaskRect.zw - _SoftMaskRect.xy);
#endif
#ifdef OWN_VERTEX
    place();
#endif
}
#else
out vec4 fragment;

void main()
{
    fragment = shade();
#ifdef RECT_CLIP
    vec2 depth = min(canvasPosition - _ClipRect.xy, _ClipRect.zw - canvasPosition);
    vec2 shown = clamp(depth / max(_ClipSoftness, 0.0001), 0.0, 1.0);
    fragment *= shown.x * shown.y;
#endif
#ifdef SOFT_MASK
    vec2 inside = step(0.0, maskPosition) * step(maskPosition, vec2(1.0));
    vec4 mask = texture(_SoftMask, mix(_SoftMaskUVRect.xy, _SoftMaskUVRect.zw, maskPosition));
    fragment *= inside.x * inside.y * min(dot(mask, _SoftMaskWeights), 1.0);
#endif
#ifdef ALPHA_CLIP
    if (fragment.a < 0.004)
        discard;
#endif
}
#endif
