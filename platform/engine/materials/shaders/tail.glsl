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
#ifdef ANY_SOFT_MASK
    maskPosition = ((_WorldToMask * (objectToWorld * position)).xy - _SoftMaskRect.xy) / (_SoftMaskRect.zw - _SoftMaskRect.xy);
#endif
#ifdef OWN_VERTEX
    place();
#endif
}
#else
out vec4 fragment;

vec2 softMaskUV(vec2 position)
{
#if defined(SOFT_MASK_SLICED) || defined(SOFT_MASK_TILED)
    vec2 inRect = mix(_SoftMaskRect.xy, _SoftMaskRect.zw, position);
    vec2 low = (inRect - _SoftMaskRect.xy) / max(_SoftMaskBorder.xy - _SoftMaskRect.xy, vec2(1e-5));
    vec2 high = (inRect - _SoftMaskBorder.zw) / max(_SoftMaskRect.zw - _SoftMaskBorder.zw, vec2(1e-5));
    vec2 middle = (inRect - _SoftMaskBorder.xy) / max(_SoftMaskBorder.zw - _SoftMaskBorder.xy, vec2(1e-5));
#ifdef SOFT_MASK_TILED
    middle = fract(middle * max(_SoftMaskTileRepeat.xy, vec2(1.0)));
#endif
    vec2 uv = mix(_SoftMaskBorderUVRect.xy, _SoftMaskBorderUVRect.zw, middle);
    uv = mix(uv, mix(_SoftMaskUVRect.xy, _SoftMaskBorderUVRect.xy, low), step(inRect, _SoftMaskBorder.xy));
    return mix(uv, mix(_SoftMaskBorderUVRect.zw, _SoftMaskUVRect.zw, high), step(_SoftMaskBorder.zw, inRect));
#else
    return mix(_SoftMaskUVRect.xy, _SoftMaskUVRect.zw, position);
#endif
}

void main()
{
    fragment = shade();
#ifdef RECT_CLIP
    vec2 depth = min(canvasPosition - _ClipRect.xy, _ClipRect.zw - canvasPosition);
    vec2 shown = clamp(depth / max(_ClipSoftness, 0.0001), 0.0, 1.0);
    fragment *= shown.x * shown.y;
#endif
#ifdef ANY_SOFT_MASK
    vec2 inside = step(0.0, maskPosition) * step(maskPosition, vec2(1.0));
    vec4 mask = texture(_SoftMask, softMaskUV(maskPosition));
    fragment *= inside.x * inside.y * min(dot(mask, _SoftMaskWeights), 1.0);
#endif
#ifdef ALPHA_CLIP
    if (fragment.a < 0.004)
        discard;
#endif
}
#endif
