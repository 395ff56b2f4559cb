// One tinted piece of the interface, as a strip of three quads of which the middle one may stretch a single column.
// FLAT has no picture. HORIZONTAL, VERTICAL and RADIAL show a share of it.

VARYING vec2 vUv;
VARYING vec2 vPart;

uniform vec4 uShape; // the size, and the share that is filled

#ifdef VERTEX
uniform mat4 uToClip;
uniform vec4 uColumns;
uniform vec4 uRows; // bottom, top, and where in the picture the seam lies

void main() {
    int column = gl_VertexID / 2;
    int row = gl_VertexID % 2;
    vec2 point = vec2(uColumns[column], uRows[row]);
    vUv = vec2(vec4(0.0, uRows.zz, 1.0)[column], 1 - row);
    vPart = point / uShape.xy;
    gl_Position = uToClip * vec4(point, 0.0, 1.0);
}
#else
uniform sampler2D uMain;
uniform vec4 uTint;

void main() {
    oColor = uTint;
#ifndef FLAT
    oColor *= texture(uMain, vUv);
#endif
#if defined(HORIZONTAL)
    oColor *= clamp((uShape.z - vPart.x) * uShape.x + 0.5, 0.0, 1.0);
#elif defined(VERTICAL)
    oColor *= clamp((uShape.z - vPart.y) * uShape.y + 0.5, 0.0, 1.0);
#elif defined(RADIAL)
    vec2 arm = (vPart - 0.5) * uShape.xy;
    oColor *= clamp((uShape.z - fract(atan(arm.x, arm.y) / 6.2831853)) * 6.2831853 * length(arm) + 0.5, 0.0, 1.0);
#endif
}
#endif
