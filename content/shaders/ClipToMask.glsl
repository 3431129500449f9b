// A tinted picture that shows only within a mask's rectangle. The matrix takes a point of clip space into the mask's
// own space, where the bounds are its xMin, yMin, xMax and yMax. Unset, they let everything through.

#include "Quad"

VARYING vec4 v_Clip;

#ifdef VERTEX
void main() {
    emitVertex();
    v_Clip = gl_Position;
}
#endif

#ifdef FRAGMENT
uniform mat4 _ClipToMaskTransform;
uniform vec4 _MaskBounds = vec4(-1e30, -1e30, 1e30, 1e30);

void main() {
    vec4 local = _ClipToMaskTransform * v_Clip;
    vec2 point = local.xy / local.w;
    if (any(lessThan(point, _MaskBounds.xy)) || any(greaterThan(point, _MaskBounds.zw)))
        discard;
    emitColor(quadTexel());
}
#endif
